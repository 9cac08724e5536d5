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
}
