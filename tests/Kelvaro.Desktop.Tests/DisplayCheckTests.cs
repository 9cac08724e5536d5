/*
 * Checks how DisplayCheck.Problem decides whether a window can be tried: it returns null to go
 * ahead, or the message to show. Each row fakes the environment and both probes, so no real
 * display or driver is needed. The probes record being asked, and the test compares the message
 * and that record with the row.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class DisplayCheckTests
{
    // probeAnswer: what the platform's probe says when asked. problemStart null: the window is tried.
    // asked: which probe was asked, "X11 <display>", "Windows" or "" for none.
    [Theory]
    [InlineData("Linux", ":0", null, null, null, "X11 :0")]
    [InlineData("Linux", ":0", "wayland-0", null, null, "X11 :0")]
    [InlineData("Linux", ":0", null, "the display \":0\" has no GLX", "Could not open a window: the display \":0\" has no GLX.", "X11 :0")]
    [InlineData("Linux", null, "wayland-0", null, "Could not open a window: the game needs an X11 display", "")]
    [InlineData("Linux", "", "wayland-0", null, "Could not open a window: the game needs an X11 display", "")]
    [InlineData("Linux", null, null, null, "Could not open a window: no display (DISPLAY is not set", "")]
    [InlineData("Linux", "", "", null, "Could not open a window: no display (DISPLAY is not set", "")]
    [InlineData("Windows", null, null, null, null, "Windows")]
    [InlineData("Windows", ":0", null, null, null, "Windows")]
    [InlineData("Windows", ":0", null, "the graphics driver gives no OpenGL 3.3", "Could not open a window: the graphics driver gives no OpenGL 3.3.", "Windows")]
    [InlineData("MacOS", null, null, "never asked", null, "")]
    [InlineData("MacOS", ":0", "wayland-0", "never asked", null, "")]
    public void The_window_system_is_asked_the_way_each_platform_needs(
        string platform, string? display, string? wayland, string? probeAnswer, string? problemStart, string asked)
    {
        // Null stands for an unset variable. The paired Linux rows demand the same answer for an
        // empty one.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var probes = new List<string>();

        // Both probes return the same answer, so the message alone cannot tell which of them ran.
        string? problem = DisplayCheck.Problem(Enum.Parse<DesktopPlatform>(platform), name => environment.GetValueOrDefault(name),
            name =>
            {
                probes.Add($"X11 {name}");
                return probeAnswer;
            },
            () =>
            {
                probes.Add("Windows");
                return probeAnswer;
            });

        // Just the start is compared, since some rows give an unfinished sentence.
        if (problemStart is null)
            Assert.Null(problem);
        else
            Assert.StartsWith(problemStart, problem);
        // Joining also catches surplus calls: asking X11 twice would give "X11 :0, X11 :0".
        Assert.Equal(asked, string.Join(", ", probes));
    }
}
