using System.Runtime.InteropServices;
using static Kelvaro.Desktop.Platform.XInputNative;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Whether anyone can see the game's window, on a connection of our own to the X server: X tells a window that
/// others cover wholly (VisibilityNotify), and window managers mark a window on another workspace, or minimised,
/// with _NET_WM_STATE_HIDDEN. Drawing such a window is work nobody sees.
/// </summary>
internal sealed unsafe partial class X11Visibility : IDisposable
{
    private const nint VisibilityChangeMask = 1 << 16;
    private const nint PropertyChangeMask = 1 << 22;
    private const int VisibilityNotify = 15;
    private const int PropertyNotify = 28;
    private const int VisibilityFullyObscured = 2;
    private const nuint AtomType = 4;

    private readonly nint display;
    private readonly nuint stateAtom;
    private readonly nuint hiddenAtom;
    private readonly void* buffer = NativeMemory.AllocZeroed(EventSize);
    private readonly HashSet<nuint> obscured = [];
    private bool markedHidden;

    private X11Visibility(nint display, List<nuint> windows)
    {
        this.display = display;
        stateAtom = XInternAtom(display, "_NET_WM_STATE", 0);
        hiddenAtom = XInternAtom(display, "_NET_WM_STATE_HIDDEN", 0);
        foreach (nuint window in windows)
            XSelectInput(display, window, VisibilityChangeMask | PropertyChangeMask);
        XFlush(display);
    }

    /// <summary>The watcher of this process's window, or null off X11 or when the window cannot be found.</summary>
    public static X11Visibility? Open()
    {
        nint display = X11GameWindow.OpenDisplay();
        if (display == 0)
            return null;
        var windows = X11GameWindow.Find(display);
        if (windows.Count > 0)
            return new X11Visibility(display, windows);
        XCloseDisplay(display);
        return null;
    }

    /// <summary>Whether the window is covered wholly or marked hidden, after the events the server has sent so far.</summary>
    public bool IsHidden
    {
        get
        {
            Drain();
            return markedHidden || obscured.Count > 0;
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(buffer);
    }

    private void Drain()
    {
        var head = (EventHead*)buffer;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (head->Type == VisibilityNotify)
            {
                // A window manager's frame and the game's window each say what is seen of them; any covered wholly hides the game.
                if ((int)head->Detail == VisibilityFullyObscured)
                    obscured.Add(head->Window);
                else
                    obscured.Remove(head->Window);
            }
            else if (head->Type == PropertyNotify && (nuint)head->Detail == stateAtom)
            {
                markedHidden = HasHiddenState(head->Window);
            }
        }
    }

    private bool HasHiddenState(nuint window) =>
        Array.IndexOf(X11GameWindow.PropertyItems(display, window, stateAtom, AtomType, 64), hiddenAtom) >= 0;

    /// <summary>
    /// The start of an XVisibilityEvent or XPropertyEvent: the field after the window is the visibility state of the
    /// one (an int, the low half on the little-endian machines the game runs on) and the atom of the other (a long).
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nint Detail;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(nint display, nuint window, nint mask);
}
