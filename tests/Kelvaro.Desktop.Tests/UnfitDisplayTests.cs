/*
 * Starts the built game as a process of its own with Mesa told to offer an older OpenGL, and
 * checks the exit status and the single line on standard error. A separate process is needed
 * because the exit status is part of what is tested, and because the override must be in the
 * environment before the driver loads.
 */
using System.Diagnostics;

namespace Kelvaro.Desktop.Tests;

/// <summary>The real game on a display it cannot draw on: it ends with one line that says why.</summary>
public sealed class UnfitDisplayTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("3.2")]
    [InlineData("2.1")]
    public void A_display_whose_driver_gives_an_older_OpenGL_than_3_3_ends_the_game_with_its_line(string version)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.SkipWhen(string.IsNullOrEmpty(display), "No display: run under xvfb-run to reach an X server.");
        // The executable lies beside the tests and is named after the assembly that holds
        // DesktopOptions, with no extension.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, typeof(DesktopOptions).Assembly.GetName().Name!))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in (string[])["--data-dir", temp["data"], "--frames", "1"])
            start.ArgumentList.Add(arg);
        // Xvfb draws with Mesa, whose drivers give the OpenGL version this names.
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = version;

        using var game = Process.Start(start)!;
        // Reading to the end before waiting keeps the game from blocking on a full pipe.
        string errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end");

        Assert.Equal(1, game.ExitCode);
        // Blank lines are dropped, but any second line with text fails the test.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($"Could not open a window: the display \"{display}\" gives no OpenGL 3.3 (its driver offers an older OpenGL).", line);
    }
}
