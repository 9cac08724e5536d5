using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

// Xlib may not be called from two threads at once, and the window tests call it through GLFW.
[Collection(RaylibCollection.Name)]
public sealed class X11DisplayTests
{
    [Fact]
    public void A_display_that_nobody_serves_is_named_as_the_problem()
    {
        int unserved = Enumerable.Range(700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));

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
}
