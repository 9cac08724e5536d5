using System.Diagnostics;
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

// Xlib may not be called from two threads at once, and the window tests call it through GLFW.
[Collection(RaylibCollection.Name)]
public sealed class X11DisplayTests
{
    [Fact]
    public void A_display_that_nobody_serves_is_named_as_the_problem()
    {
        int unserved = UnusedDisplayNumber();

        string? problem = X11Display.Problem($":{unserved}");

        Assert.NotNull(problem);
        Assert.Contains($"\":{unserved}\"", problem);
    }

    [Fact]
    public void The_display_the_tests_run_on_opens()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            Assert.Skip("No display here (DISPLAY is not set); run the tests under xvfb-run.");

        Assert.Null(X11Display.Problem(display));
    }

    [Fact]
    public void An_X_server_without_GLX_is_named_as_the_problem()
    {
        string? xvfb = Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(p => Path.Combine(p, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null)
            Assert.Skip("No Xvfb here to start an X server without GLX.");
        int number = UnusedDisplayNumber();
        using var server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 64x64x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // The server makes its socket once it is listening.
            SpinWait.SpinUntil(() => File.Exists($"/tmp/.X11-unix/X{number}") || server.HasExited, TimeSpan.FromSeconds(30));
            Assert.False(server.HasExited, server.HasExited ? server.StandardError.ReadToEnd() : "");

            string? problem = X11Display.Problem($":{number}");

            Assert.Equal($"the display \":{number}\" has no GLX, so it cannot draw with OpenGL", problem);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    private static int UnusedDisplayNumber() =>
        Enumerable.Range(700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
}
