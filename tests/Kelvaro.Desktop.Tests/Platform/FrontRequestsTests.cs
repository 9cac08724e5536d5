using System.Diagnostics;
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed class FrontRequestsTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_brings_the_window_forward_once_the_game_listens_and_finds_nobody_after_it_closed()
    {
        using var broughtForward = new SemaphoreSlim(0);
        var requests = new FrontRequests(folder.Root, () => broughtForward.Release(), new MemoryLog());
        // The game starts listening on a thread of its own, a moment after it asked to.
        var waited = Stopwatch.StartNew();
        while (!FrontRequests.Ask(folder.Root) && waited.Elapsed < Patience)
            Thread.Sleep(10);
        Assert.True(broughtForward.Wait(Patience, TestContext.Current.CancellationToken), "the request did not bring the window forward");

        requests.Dispose();

        Assert.False(File.Exists(folder[FrontRequests.FileName]));
        Assert.False(FrontRequests.Ask(folder.Root));
    }

    [Fact]
    public void A_game_closed_before_it_began_to_listen_leaves_no_socket_behind()
    {
        for (int i = 0; i < 20; i++)
            new FrontRequests(folder.Root, () => { }, new MemoryLog()).Dispose();
        // Time for any listening thread still starting to reach the closed game.
        Thread.Sleep(200);

        Assert.False(File.Exists(folder[FrontRequests.FileName]));
    }
}
