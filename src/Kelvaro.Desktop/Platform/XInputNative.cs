/*
 * Binds the Xlib and XInput2 calls through which XInputPresses reads raw mouse buttons, with
 * structs laid over the memory those libraries fill. A display is opened, checked for the
 * extension and its version, told which events to send, and then drained event by event. Each
 * library loads at the first call into it, so a missing one surfaces there as
 * DllNotFoundException. C longs are mapped to nint and nuint, which have the same width on Linux.
 */
using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>The few calls of libX11 and libXi that the press listener needs, and the layouts it reads.</summary>
internal static unsafe partial class XInputNative
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const nuint AnyPropertyType = 0;
    public const int XIAllMasterDevices = 1;
    /// <summary>
    /// Also the event's bit number in a selection mask: 15 is bit 7 of byte 1 and 16 is bit 0 of
    /// byte 2, so the mask needs three bytes.
    /// </summary>
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>An XEvent is a union of at most 24 longs.</summary>
    public const int EventSize = 24 * 8;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        /// <summary>
        /// Borrowed memory of MaskLength bytes, which must stay valid until XISelectEvents returns.
        /// </summary>
        public byte* Mask;
    }

    /// <summary>The fields every generic (extension) event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        /// <summary>
        /// Points at the event's body only between a successful XGetEventData and its
        /// XFreeEventData.
        /// </summary>
        public void* Data;
    }

    /// <summary>The start of an XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEventHead
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// At byte 56 on 64-bit: the head takes 40, Time 8 and the two ids 4 each.
        /// </summary>
        public int Detail;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(X11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, hence the XPending test before it. Xlib writes a whole
    /// XEvent, so the buffer needs EventSize bytes.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, void* xEvent);

    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Offset and length count 32-bit units, yet items of format 32 come back as C longs, 8 bytes
    /// apart on 64-bit. The returned data is released with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out byte* data);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    /// <summary>
    /// Zero means success here, unlike XQueryExtension, where zero means absent. The versions go in
    /// as the client's and come back as the one the server supports.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
