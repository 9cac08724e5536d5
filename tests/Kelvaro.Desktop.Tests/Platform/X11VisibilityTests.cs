/*
 * Drives X11Visibility with real X requests sent over a second connection, and checks that the
 * FramePacing built on it stops and resumes drawing. The window is hidden in two ways in turn: by
 * a cover laid over it, then by a window state; the cover must be gone before the state is tried,
 * or the two causes could not be told apart. Each request is synced to the server and then awaited
 * with Becomes, since the watcher hears of it on a connection of its own.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>
/// The visibility watcher beside a raylib window of this process on the real X server: another window is laid
/// over it, and the state a window manager sets on a window of another workspace is set on it.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed unsafe class X11VisibilityTests
{
    [Fact]
    public void A_window_covered_wholly_or_marked_hidden_is_not_drawn_and_is_drawn_again_once_seen()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to reach an X server.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(300, 200, "X11VisibilityTests");
        nint other = XInputNative.XOpenDisplay(null);
        try
        {
            using var visibility = X11Visibility.Open();
            Assert.NotNull(visibility);
            var pacing = new FramePacing(visibility);
            Assert.False(visibility.IsHidden);

            var position = Raylib.GetWindowPosition();
            // The window is 300 x 200 and the cover 320 x 220, set 10 pixels up and left, so it
            // reaches 10 pixels past each edge: from x - 10 to x + 310 across.
            nuint cover = XCreateSimpleWindow(other, XInputNative.XDefaultRootWindow(other), (int)position.X - 10, (int)position.Y - 10, 320, 220, 0, 0, 0);
            XMapRaised(other, cover);
            XInputNative.XSync(other, 0);
            Assert.True(Becomes(visibility, hidden: true), "a wholly covered window counts as hidden");
            // IsDrawing is read after BeginFrame here and below, so each check is about a frame
            // begun after the change.
            pacing.BeginFrame();
            Assert.False(pacing.IsDrawing);

            XUnmapWindow(other, cover);
            XInputNative.XSync(other, 0);
            Assert.True(Becomes(visibility, hidden: false), "an uncovered window counts as seen");
            pacing.BeginFrame();
            Assert.True(pacing.IsDrawing);

            nuint window = Assert.Single(X11GameWindow.Find(other));
            SetState(other, window, "_NET_WM_STATE_HIDDEN");
            Assert.True(Becomes(visibility, hidden: true), "a window marked hidden counts as hidden");
            // The write replaces the whole property, so naming another state is enough to take the
            // hidden one away.
            SetState(other, window, "_NET_WM_STATE_ABOVE");
            Assert.True(Becomes(visibility, hidden: false), "a window no longer marked hidden counts as seen");
        }
        finally
        {
            // The using declaration inside the try has disposed the watcher by now, before the
            // window it watches is closed.
            XInputNative.XCloseDisplay(other);
            Raylib.CloseWindow();
        }
    }

    // The server has sent the change once XSync returns; its events reach the watcher's connection a moment later.
    private static bool Becomes(X11Visibility visibility, bool hidden)
    {
        // Polls every 10 ms for at most 5 seconds and returns as soon as the state matches, so
        // only a failure costs the full wait.
        var waited = Stopwatch.StartNew();
        while (visibility.IsHidden != hidden && waited.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);
        return visibility.IsHidden == hidden;
    }

    private static void SetState(nint display, nuint window, string state)
    {
        nuint value = XInputNative.XInternAtom(display, state, 0);
        // Xlib takes data of format 32 as C longs, which on 64-bit Linux are as wide as nuint. The
        // address of value needs no pinning, as it is a local on the stack.
        XChangeProperty(display, window, XInputNative.XInternAtom(display, "_NET_WM_STATE", 0), 4, 32, 0, &value, 1);
        XInputNative.XSync(display, 0);
    }

    [DllImport("libX11.so.6")]
    private static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport("libX11.so.6")]
    private static extern int XMapRaised(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XUnmapWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, nuint* data, int count);
}
