using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>
/// The X listener on the real X server, clicked through XTest as xdotool clicks: the clicks are real input to
/// the whole display, so the test takes its turn with the window tests.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class XInputPressesTests
{
    [Fact]
    public void Counts_every_left_click_sent_at_once_and_no_other_button()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to reach an X server.");
        var (presses, failure) = XInputPresses.Open((_, _) => true);
        Assert.True(presses is not null, failure);
        using var listener = presses;
        nint sender = XInputNative.XOpenDisplay(null);
        try
        {
            try
            {
                Click(sender, button: 3, times: 3);
            }
            catch (DllNotFoundException)
            {
                Assert.Skip("No libXtst.so.6 to send clicks with.");
            }
            Click(sender, button: 1, times: 40);

            Assert.Equal(40, CountClicks(listener, 40));
        }
        finally
        {
            XInputNative.XCloseDisplay(sender);
        }
    }

    private static void Click(nint display, uint button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(display, button, 1, 0);
            XTestFakeButtonEvent(display, button, 0, 0);
        }
        XSync(display, 0);
    }

    // The server has taken the clicks once XSync returns; their events reach the listener a moment later.
    private static int CountClicks(XInputPresses listener, int expected)
    {
        var counter = new PressCounter();
        var input = new InputState();
        int clicks = 0;
        var waited = Stopwatch.StartNew();
        while (clicks < expected && waited.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(10);
            listener.Drain(counter);
            counter.WriteFrame(input);
            clicks += input.PointerClicks;
        }
        // Anything late would show here.
        Thread.Sleep(100);
        listener.Drain(counter);
        counter.WriteFrame(input);
        return clicks + input.PointerClicks;
    }

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
