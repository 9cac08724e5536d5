using Kelvaro.Desktop.Platform;

[assembly: AssemblyFixture(typeof(Kelvaro.Desktop.Tests.HeldDisplayConnection))]

namespace Kelvaro.Desktop.Tests;

/// <summary>
/// Keeps one connection to the display open while the tests run. An X server that has no other client, as the one
/// xvfb-run starts, resets when its last client leaves, and closing a window leaves it so: the next window, opened
/// while the server resets, finds no display, and raylib goes on from GLFW's failure into a crash.
/// </summary>
public sealed class HeldDisplayConnection : IDisposable
{
    private readonly nint display = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? 0 : XInputNative.XOpenDisplay(null);

    public void Dispose()
    {
        if (display != 0)
            _ = XInputNative.XCloseDisplay(display);
    }
}
