using System.Runtime.InteropServices;
using static Kelvaro.Desktop.Platform.XInputNative;

namespace Kelvaro.Desktop.Platform;

/// <summary>The game's own X11 window: told apart from the desktop's others, and given its class.</summary>
internal static unsafe partial class X11GameWindow
{
    private const string InstanceName = "kelvaro";

    /// <summary>
    /// Sets WM_CLASS on the windows of this process to the application id, so that docks and task switchers match
    /// the window with the menu entry and its icon (GLFW names the class after the title). Does nothing where
    /// there is no X display.
    /// </summary>
    public static void SetClass(string applicationId)
    {
        nint display = OpenDisplay();
        if (display == 0)
            return;
        nint name = Marshal.StringToCoTaskMemUTF8(InstanceName);
        nint @class = Marshal.StringToCoTaskMemUTF8(applicationId);
        try
        {
            var hint = new ClassHint { Name = name, Class = @class };
            foreach (nuint window in Find(display))
                XSetClassHint(display, window, &hint);
            XFlush(display);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(@class);
            XCloseDisplay(display);
        }
    }

    /// <summary>A connection of its own to the X display the game's window is on, or 0 where there is none.</summary>
    public static nint OpenDisplay() =>
        OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? XOpenDisplay(null) : 0;

    /// <summary>
    /// The windows of this process on <paramref name="display"/>: without a window manager the game's window is the
    /// root's child; under one, a frame's child.
    /// </summary>
    public static List<nuint> Find(nint display)
    {
        var ours = new List<nuint>();
        nuint processIdAtom = XInternAtom(display, "_NET_WM_PID", 0);
        foreach (nuint top in Children(display, XDefaultRootWindow(display)))
        {
            if (IsOurs(display, top, processIdAtom))
                ours.Add(top);
            foreach (nuint inner in Children(display, top))
            {
                if (IsOurs(display, inner, processIdAtom))
                    ours.Add(inner);
            }
        }
        return ours;
    }

    /// <summary>Whether GLFW marked <paramref name="window"/> as this process's, with _NET_WM_PID.</summary>
    public static bool IsOurs(nint display, nuint window, nuint processIdAtom) =>
        PropertyItems(display, window, processIdAtom, AnyPropertyType, 1) is [var id] && id == (nuint)Environment.ProcessId;

    /// <summary>The first <paramref name="most"/> 32-bit items of a window's property, none when it has no such property.</summary>
    public static nuint[] PropertyItems(nint display, nuint window, nuint property, nuint type, int most)
    {
        if (XGetWindowProperty(display, window, property, 0, most, 0, type, out _, out int format, out nuint count, out _, out byte* data) != 0)
            return [];
        // Xlib hands 32-bit items over as longs.
        var items = format == 32 ? new ReadOnlySpan<nuint>(data, (int)count).ToArray() : [];
        XFree(data);
        return items;
    }

    private static nuint[] Children(nint display, nuint window)
    {
        if (XQueryTree(display, window, out _, out _, out nuint* children, out uint count) == 0)
            return [];
        var list = new nuint[count];
        for (int i = 0; i < count; i++)
            list[i] = children[i];
        if (children != null)
            XFree(children);
        return list;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClassHint
    {
        public nint Name;
        public nint Class;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetClassHint(nint display, nuint window, ClassHint* hint);
}
