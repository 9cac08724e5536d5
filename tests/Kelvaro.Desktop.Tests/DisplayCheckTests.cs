using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class DisplayCheckTests
{
    // problemStart null: the window is tried. probed: the X server named by DISPLAY was asked.
    [Theory]
    [InlineData("Linux", ":0", null, null, null, true)]
    [InlineData("Linux", ":0", "wayland-0", null, null, true)]
    [InlineData("Linux", ":0", null, "the display \":0\" has no GLX", "Could not open a window: the display \":0\" has no GLX.", true)]
    [InlineData("Linux", null, "wayland-0", null, "Could not open a window: the game needs an X11 display", false)]
    [InlineData("Linux", "", "wayland-0", null, "Could not open a window: the game needs an X11 display", false)]
    [InlineData("Linux", null, null, null, "Could not open a window: no display (DISPLAY is not set", false)]
    [InlineData("Linux", "", "", null, "Could not open a window: no display (DISPLAY is not set", false)]
    [InlineData("Windows", null, null, null, null, false)]
    [InlineData("Windows", ":0", null, "cannot load libX11.so.6", null, false)]
    [InlineData("MacOS", null, null, null, null, false)]
    [InlineData("MacOS", ":0", "wayland-0", "cannot load libX11.so.6", null, false)]
    public void The_display_is_looked_at_only_where_the_window_needs_X11(
        string platform, string? display, string? wayland, string? probeAnswer, string? problemStart, bool probed)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();

        string? problem = DisplayCheck.Problem(Enum.Parse<DesktopPlatform>(platform), name => environment.GetValueOrDefault(name), name =>
        {
            asked.Add(name);
            return probeAnswer;
        });

        if (problemStart is null)
            Assert.Null(problem);
        else
            Assert.StartsWith(problemStart, problem);
        Assert.Equal(probed ? [display!] : [], asked);
    }
}
