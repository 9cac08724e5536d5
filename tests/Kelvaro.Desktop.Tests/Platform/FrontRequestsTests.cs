/*
 * Follows one FrontRequests listener through its life on a temporary folder: Ask succeeds and
 * triggers the callback while it listens, and fails once it is disposed.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed class FrontRequestsTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_brings_the_window_forward_and_finds_nobody_once_the_game_closed()
    {
        // The semaphore lets the test wait for the callback, whichever thread it runs on.
        using var broughtForward = new SemaphoreSlim(0);
        var requests = new FrontRequests(folder.Root, () => broughtForward.Release(), new MemoryLog());

        Assert.True(FrontRequests.Ask(folder.Root));
        Assert.True(broughtForward.Wait(Patience, TestContext.Current.CancellationToken), "the request did not bring the window forward");

        requests.Dispose();

        // The file must go too, as its presence signals a listening game.
        Assert.False(File.Exists(folder[FrontRequests.FileName]));
        Assert.False(FrontRequests.Ask(folder.Root));
    }
}
