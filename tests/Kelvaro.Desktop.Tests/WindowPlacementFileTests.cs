/*
 * Checks that WindowPlacementFile brings a placement back from one run to the next, and that a
 * missing, damaged or unwritable file never stops the game. Load answers null when the default
 * size is to be used; the log tells the cases apart, staying empty for a missing file and naming
 * the file when its content is refused. Each case has a folder of its own, which is not made
 * beforehand unless the test does so.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kelvaro-window-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_placement_written_at_quit_is_read_at_the_next_start(bool fullscreen)
    {
        // The negative x is a valid place, as on a monitor left of the main one, and must survive
        // the round trip.
        var placement = new WindowPlacement(-1200, 340, 611, 1087, fullscreen);
        new WindowPlacementFile(folder, log).Save(placement);

        // A new object does the reading, so the placement can only have come from the disk.
        var read = new WindowPlacementFile(folder, log).Load();

        Assert.Equal(placement, read);
        // Save made the folder itself and left no other file in it, such as a temporary one.
        Assert.Equal(["window.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_file_the_window_opens_at_its_default_size_quietly()
    {
        Assert.Null(new WindowPlacementFile(folder, log).Load());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases run from text that does not parse, through missing or mistyped values, to sizes
    /// that are refused. A width of 179 or a height of 319 is refused though the other side is
    /// large enough, and being fullscreen does not excuse it.
    /// </summary>
    [Theory]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 540")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"x\": 10, \"y\": 20}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 0, \"height\": 960, \"fullscreen\": false}")]
    [InlineData("{\"x\": \"left\", \"y\": 20, \"width\": 540, \"height\": 960, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 1, \"height\": 1, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 179, \"height\": 960, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 540, \"height\": 319, \"fullscreen\": true}")]
    public void A_damaged_file_or_a_window_too_small_to_play_in_gives_the_default_size_and_says_so(string text)
    {
        Directory.CreateDirectory(folder);
        var file = new WindowPlacementFile(folder, log);
        File.WriteAllText(file.Path, text);

        Assert.Null(file.Load());
        Assert.Contains(log.Lines, line => line.Contains(file.Path) && line.Contains("default size"));
    }

    [Fact]
    public void A_placement_that_cannot_be_written_is_logged_and_the_quit_goes_on()
    {
        Directory.CreateDirectory(folder);
        string blocked = Path.Combine(folder, "taken");
        // A file in the folder's place makes the write fail for every user, which withheld
        // permissions would not do for root.
        File.WriteAllText(blocked, "a file where the data folder should be");

        // An exception escaping from Save would fail the test here, so the failure may only show
        // in the log.
        new WindowPlacementFile(blocked, log).Save(new WindowPlacement(0, 0, 540, 960, false));

        Assert.Contains(log.Lines, line => line.StartsWith("Could not write the window settings"));
    }
}
