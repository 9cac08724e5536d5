using System.Runtime.InteropServices;
using static Kelvaro.Desktop.Platform.XInputNative;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The left button's raw presses and releases, from XInput2 on a connection of our own to the X server. Raw
/// events come from the whole desktop, so a press counts only while the window under the pointer is the
/// game's: the one that says it belongs to this process (GLFW marks its windows with _NET_WM_PID).
/// </summary>
internal sealed unsafe class XInputPresses : IPressSource
{
    private const int LeftButton = 1;

    private readonly nint display;
    private readonly nuint root;
    private readonly int opcode;
    private readonly nuint processIdAtom;
    private readonly void* buffer = NativeMemory.AllocZeroed(EventSize);

    // Found at the first press over it.
    private nuint gameWindow;

    private XInputPresses(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = XDefaultRootWindow(display);
        processIdAtom = XInternAtom(display, "_NET_WM_PID", 0);
    }

    /// <returns>The listener, or null with the reason when the X server or its libraries cannot give one.</returns>
    public static (XInputPresses? Presses, string? Failure) Open()
    {
        nint display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (null, "libX11 could not be loaded");
        }
        if (display == 0)
            return (null, "no X display");
        try
        {
            // Raw events reach every client only from XInput 2.1 on.
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0)
                return Fail(display, "the X server has no XInput");
            if (XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor).CompareTo((2, 1)) < 0)
                return Fail(display, $"the X server has XInput {major}.{minor}, not 2.1");
            var presses = new XInputPresses(display, opcode);
            presses.SelectRawButtons();
            return (presses, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Fail(display, "libXi could not be loaded");
        }
    }

    public void Drain(PressCounter counter)
    {
        bool? overWindow = null;
        var cookie = (XGenericEventCookie*)buffer;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, cookie) == 0)
                continue;
            var raw = (XIRawEventHead*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->Head.EventType == XIRawButtonPress)
            {
                overWindow ??= IsPointerOverWindow();
                if (overWindow.Value)
                    counter.Press();
            }
            else if (raw->Detail == LeftButton && cookie->Head.EventType == XIRawButtonRelease)
            {
                counter.Release();
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(buffer);
    }

    private static (XInputPresses?, string?) Fail(nint display, string reason)
    {
        XCloseDisplay(display);
        return (null, reason);
    }

    private void SelectRawButtons()
    {
        // One bit per event type.
        byte* bits = stackalloc byte[3];
        bits[XIRawButtonPress / 8] |= 1 << (XIRawButtonPress % 8);
        bits[XIRawButtonRelease / 8] |= 1 << (XIRawButtonRelease % 8);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
        XISelectEvents(display, root, &mask, 1);
        XFlush(display);
    }

    // From the root down through the windows under the pointer: a window manager's frame, then the game's own.
    private bool IsPointerOverWindow()
    {
        for (var window = root; XQueryPointer(display, window, out _, out var child, out _, out _, out _, out _, out _) != 0 && child != 0; window = child)
        {
            if (child == gameWindow || (gameWindow == 0 && X11GameWindow.IsOurs(display, child, processIdAtom)))
            {
                gameWindow = child;
                return true;
            }
        }
        return false;
    }
}
