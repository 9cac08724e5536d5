using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>
/// The X listener on the real X server beside a raylib window of this process, clicked through XTest as
/// xdotool clicks: the clicks are real input to the whole display, so the test takes its turn with the
/// window tests.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class XInputPressesTests
{
    [Fact]
    public void Counts_every_left_click_over_the_game_window_and_none_beside_it_nor_of_another_button()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to reach an X server.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(300, 200, "XInputPressesTests");
        var (opened, failure) = XInputPresses.Open();
        Assert.True(opened is not null, failure);
        using var presses = opened;
        nint sender = XInputNative.XOpenDisplay(null);
        try
        {
            var position = Raylib.GetWindowPosition();
            try
            {
                XTestFakeMotionEvent(sender, -1, (int)position.X - 20, (int)position.Y - 20, 0);
            }
            catch (DllNotFoundException)
            {
                Assert.Skip("No libXtst.so.6 to click with.");
            }
            Click(sender, button: 1, times: 5);
            Assert.Equal(0, CountClicks(presses, until: 1, TimeSpan.FromMilliseconds(300)));

            XTestFakeMotionEvent(sender, -1, (int)position.X + 150, (int)position.Y + 100, 0);
            Click(sender, button: 3, times: 3);
            Click(sender, button: 1, times: 40);
            Assert.Equal(40, CountClicks(presses, until: 40, TimeSpan.FromSeconds(5)));
        }
        finally
        {
            XInputNative.XCloseDisplay(sender);
            Raylib.CloseWindow();
        }
    }

    private static void Click(nint display, uint button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(display, button, 1, 0);
            XTestFakeButtonEvent(display, button, 0, 0);
        }
        XInputNative.XSync(display, 0);
    }

    // The server has taken the clicks once XSync returns; their events reach the listener a moment later.
    private static int CountClicks(XInputPresses presses, int until, TimeSpan longest)
    {
        var counter = new PressCounter();
        var input = new InputState();
        int clicks = 0;
        var waited = Stopwatch.StartNew();
        while (clicks < until && waited.Elapsed < longest)
        {
            Thread.Sleep(10);
            presses.Drain(counter);
            counter.WriteFrame(input);
            clicks += input.PointerClicks;
        }
        // Anything late would show here.
        Thread.Sleep(100);
        presses.Drain(counter);
        counter.WriteFrame(input);
        return clicks + input.PointerClicks;
    }

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
