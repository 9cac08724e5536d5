/*
 * Checks that WindowPlacement.ClampTo brings a saved window wholly onto one of the monitors given,
 * shrinking it only where it is too large, and keeps its fullscreen flag. The cases are plain
 * integer arrays that Rect turns into ScreenRect values; a last test chains Centred with ClampTo.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class WindowPlacementTests
{
    // Rectangles as x, y, width, height.
    private static readonly int[] Primary = [0, 0, 1920, 1080];
    private static readonly int[] RightOfPrimary = [1920, 0, 2560, 1440];
    private static readonly int[] LeftOfPrimary = [-1280, 200, 1280, 1024];

    /// <summary>
    /// The window at 1700 is 540 wide and covers 220 pixels of the primary and 320 of the next
    /// monitor, so it moves to x = 1920. One that touches no monitor goes to the first in the list,
    /// not to the one at the origin: y = 5000 becomes 1440 - 960 = 480.
    /// </summary>
    public static TheoryData<string, int[][], int[], int[]> Cases => new()
    {
        { "inside its monitor, it stays", [Primary], [100, 50, 540, 960], [100, 50, 540, 960] },
        { "its monitor gone, it comes onto the one left", [Primary], [2500, 300, 540, 960], [1380, 120, 540, 960] },
        { "over the top-left corner, it is pulled in", [Primary], [-200, -40, 540, 960], [0, 0, 540, 960] },
        { "taller than the monitor, it is shrunk to fit", [Primary], [300, 500, 540, 1920], [300, 0, 540, 1080] },
        { "on a second monitor, it stays there", [Primary, RightOfPrimary], [2500, 300, 540, 960], [2500, 300, 540, 960] },
        { "across two monitors, it goes onto the one it covers most", [Primary, RightOfPrimary], [1700, 100, 540, 960], [1920, 100, 540, 960] },
        { "on a monitor left of the primary, it stays", [Primary, LeftOfPrimary], [-1000, 250, 540, 960], [-1000, 250, 540, 960] },
        { "below every monitor, it comes onto the first", [RightOfPrimary, Primary], [400, 5000, 540, 960], [1920, 480, 540, 960] },
        { "with no monitor reported, it is left alone", [], [-5000, -5000, 540, 960], [-5000, -5000, 540, 960] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_lands_wholly_on_a_monitor_there_is(string why, int[][] monitors, int[] saved, int[] expected)
    {
        var placement = new WindowPlacement(saved[0], saved[1], saved[2], saved[3], Fullscreen: true);

        var clamped = placement.ClampTo([.. monitors.Select(Rect)]);

        // Assert.True is used for its message, which names the failing case.
        Assert.True(Rect(expected) == clamped.Bounds, $"{why}: expected {Rect(expected)}, got {clamped.Bounds}");
        Assert.True(clamped.Fullscreen);
    }

    [Fact]
    public void A_window_grown_for_a_high_DPI_monitor_is_centred_and_kept_on_it()
    {
        var monitor = new ScreenRect(1920, 0, 2560, 1440);

        // Centring gives x = 1920 + (2560 - 1080) / 2 = 2660. The height of 1920 exceeds the
        // monitor's 1440, so it is cut to that and the top lands on 0.
        var placement = WindowPlacement.Centred(monitor, 1080, 1920).ClampTo([new ScreenRect(0, 0, 1920, 1080), monitor]);

        Assert.Equal(new ScreenRect(2660, 0, 1080, 1440), placement.Bounds);
    }

    private static ScreenRect Rect(int[] r) => new(r[0], r[1], r[2], r[3]);
}
