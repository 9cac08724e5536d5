/*
 * Works by trying the real steps on a throwaway window: Problem makes the window and gets its
 * device context, and ContextProblem gives that a pixel format, makes an old-style context and,
 * through it, asks the driver for a 3.3 core one. Each step needs the handle from the one before,
 * so the first failure ends the check with its own sentence, and null means that a core context
 * was really created. Nothing is kept between calls: the finally blocks undo the steps in reverse
 * order.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Asks Windows, on a hidden window of its own, for the OpenGL 3.3 core context raylib will ask for. raylib (through
/// GLFW) crashes when it gets none, so the game asks first and can fail with a sentence instead.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WindowsOpenGl
{
    /// <summary>
    /// WS_POPUP without WS_VISIBLE: the 1 by 1 window is created but not shown.
    /// </summary>
    private const uint PopupStyle = 0x80000000;
    private const uint DrawToWindow = 0x4, SupportOpenGl = 0x20, DoubleBuffer = 0x1;
    private const int ContextMajorVersion = 0x2091, ContextMinorVersion = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>Why Windows gives no OpenGL 3.3 window, or null when it does.</summary>
    public static string? Problem()
    {
        // A plain control of Windows' own class is enough to hold a pixel format; no class of ours is needed.
        nint window = CreateWindowExW(0, "STATIC", "", PopupStyle, 0, 0, 1, 1, 0, 0, 0, 0);
        if (window == 0)
            return "Windows could not make a window";
        nint device = GetDC(window);
        try
        {
            return ContextProblem(device);
        }
        finally
        {
            // Runs whatever ContextProblem returned, and the device context goes back before the
            // window it belongs to is destroyed.
            _ = ReleaseDC(window, device);
            _ = DestroyWindow(window);
        }
    }

    private static string? ContextProblem(nint device)
    {
        // Fields left out are zero, which for PixelType means RGBA and for LayerType the main
        // plane.
        var format = new PixelFormat
        {
            Size = (ushort)sizeof(PixelFormat),
            Version = 1,
            Flags = DrawToWindow | SupportOpenGl | DoubleBuffer,
            ColorBits = 32,
            DepthBits = 24,
        };
        // The result is the 1-based index of the nearest format, so 0 means failure. A window's
        // pixel format can be set only once, which a window made just for this check can afford.
        int chosen = ChoosePixelFormat(device, &format);
        if (chosen == 0 || !SetPixelFormat(device, chosen, &format))
            return "Windows has no OpenGL for this screen (is a graphics driver installed?)";
        nint legacy = wglCreateContext(device);
        if (legacy == 0)
            return "the graphics driver gives no OpenGL (is a graphics driver installed?)";
        try
        {
            // wglGetProcAddress finds driver functions only while a context is current on the
            // calling thread, so this must come first.
            _ = wglMakeCurrent(device, legacy);
            var create = (delegate* unmanaged<nint, nint, int*, nint>)wglGetProcAddress("wglCreateContextAttribsARB");
            // Name and value pairs, ended by a single 0: major 3, minor 3, core profile.
            int* version = stackalloc int[] { ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, 0 };
            // A driver without the extension yields a null pointer, which must not be called; it
            // counts as a refusal of 3.3.
            nint core = create == null ? 0 : create(device, 0, version);
            if (core == 0)
                return "the graphics driver gives no OpenGL 3.3, only an older OpenGL (updating the driver may help)";
            _ = wglDeleteContext(core);
            return null;
        }
        finally
        {
            _ = wglMakeCurrent(0, 0);
            _ = wglDeleteContext(legacy);
        }
    }

    /// <summary>
    /// Must match the native PIXELFORMATDESCRIPTOR byte for byte: 28 bytes up to Reserved and three
    /// uints make the 40 that Size reports. The fixed arrays stand for runs of single-byte fields,
    /// so changing a length shifts all that follows.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormat
    {
        public ushort Size;
        public ushort Version;
        public uint Flags;
        public byte PixelType;
        public byte ColorBits;
        public fixed byte ChannelBitsAndShifts[8];
        public fixed byte AccumulationBits[5];
        public byte DepthBits;
        public byte StencilBits;
        public byte AuxiliaryBuffers;
        public byte LayerType;
        public byte Reserved;
        public uint LayerMask;
        public uint VisibleMask;
        public uint DamageMask;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateWindowExW(uint extendedStyle, string className, string title, uint style, int x, int y, int width, int height, nint parent, nint menu, nint instance, nint parameter);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(nint window);

    [LibraryImport("user32.dll")]
    private static partial nint GetDC(nint window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(nint window, nint device);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(nint device, PixelFormat* format);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetPixelFormat(nint device, int format, PixelFormat* descriptor);

    [LibraryImport("opengl32.dll")]
    private static partial nint wglCreateContext(nint device);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(nint device, nint context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(nint context);

    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint wglGetProcAddress(string name);
}
