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

    // A server left without clients resets and forgets its atoms; a window opened meanwhile finds no display.
    // A test closing its last connection, as closing a window does, must leave the display up.
    [Fact]
    public void The_display_stays_up_when_a_test_closes_its_last_connection()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display here (DISPLAY is not set); run the tests under xvfb-run.");
        string name = $"KELVARO_TEST_{Guid.NewGuid():N}";
        nint first = XInputNative.XOpenDisplay(null);
        Assert.NotEqual(0, first);
        Assert.NotEqual(0u, XInputNative.XInternAtom(first, name, onlyIfExists: 0));
        _ = XInputNative.XCloseDisplay(first);
        // Time for a server to see its last client go and reset.
        Thread.Sleep(300);

        nint second = XInputNative.XOpenDisplay(null);
        Assert.True(second != 0, "The display could not be opened again: it was resetting.");
        try
        {
            Assert.True(XInputNative.XInternAtom(second, name, onlyIfExists: 1) != 0, "The display forgot its atoms: it has reset.");
        }
        finally
        {
            _ = XInputNative.XCloseDisplay(second);
        }
    }

    [Fact]
    public void An_X_server_without_GLX_is_named_as_the_problem()
    {
        string? xvfb = Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(p => Path.Combine(p, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null)
            Assert.Skip("No Xvfb here to start an X server without GLX.");
        // The server picks a free display itself and names it on stdout once it listens, so that runs side by side
        // never race for one.
        using var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 64x64x24 -extension GLX -nolisten tcp")
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            string? number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), "Xvfb named no display; its stderr is in the test output.");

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
