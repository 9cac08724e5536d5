using System.Runtime.InteropServices;
using static Kelvaro.Desktop.Platform.XInputNative;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Asks the X server named by DISPLAY whether it can show the game's window: that it answers, has GLX and gives an
/// OpenGL 3.3 core context, as raylib asks of it. raylib (through GLFW) crashes when any of these is missing, so
/// the game asks first and can fail with a sentence instead.
/// </summary>
internal static unsafe partial class X11Display
{
    private const string Xlib = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;
    private const int GlxRendererOpenGlCoreProfileVersion = 0x818A;

    // The connection of a check that found the display fit, open until the window has its own: closing it unloads
    // the OpenGL driver the check loaded, which the window would then load all over again.
    private static nint fitDisplay;

    /// <summary>
    /// Why the display (a DISPLAY value such as ":0") cannot show the window, or null when it can; then the
    /// connection stays open until <see cref="CloseFitDisplay"/>.
    /// </summary>
    public static string? Problem(string display)
    {
        nint handle;
        try
        {
            handle = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot load {Xlib} to open the display ({e.Message})";
        }
        if (handle == 0)
            return $"cannot open the display \"{display}\" named by DISPLAY (is its X server running?)";
        string? problem;
        try
        {
            problem = OpenGlProblem(handle, display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"cannot load {Gl}, the OpenGL library ({e.Message})";
        }
        if (problem is null && fitDisplay == 0)
            fitDisplay = handle;
        else
            _ = XCloseDisplay(handle);
        return problem;
    }

    /// <summary>Closes the connection a check that found the display fit left open; once the window is open, it holds the driver.</summary>
    public static void CloseFitDisplay()
    {
        if (fitDisplay == 0)
            return;
        _ = XCloseDisplay(fitDisplay);
        fitDisplay = 0;
    }

    private static string? OpenGlProblem(nint display, string name)
    {
        if (glXQueryExtension(display, out _, out _) == 0)
            return $"the display \"{name}\" has no GLX, so it cannot draw with OpenGL";
        int* wanted = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out int count);
        if (configs == null || count == 0)
            return $"the display \"{name}\" offers no double-buffered OpenGL window";
        try
        {
            bool core = MesaCoreVersion(display) is { } version ? version.CompareTo((3, 3)) >= 0 : CoreContextWorks(display, configs[0]);
            return core ? null : $"the display \"{name}\" gives no OpenGL 3.3 (its driver offers an older OpenGL)";
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    /// <summary>
    /// The newest core OpenGL a Mesa driver gives, which it says without a context; null from other drivers.
    /// Making a context only to ask is a good part of the start with Mesa's software renderer.
    /// </summary>
    private static (int Major, int Minor)? MesaCoreVersion(nint display)
    {
        int screen = XDefaultScreen(display);
        if (Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) is not { } extensions
            || !extensions.Split(' ').Contains("GLX_MESA_query_renderer"))
            return null;
        var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
        uint* version = stackalloc uint[2];
        if (query == null || query(display, screen, 0, GlxRendererOpenGlCoreProfileVersion, version) == 0)
            return null;
        return ((int)version[0], (int)version[1]);
    }

    private static bool CoreContextWorks(nint display, nint config)
    {
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == null)
            return false;
        int* version = stackalloc int[] { GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0 };
        // A refused version comes back as an X error, whose default handler would end the process.
        var previous = XSetErrorHandler(&IgnoreError);
        nint context = create(display, config, 0, 1, version);
        _ = XSync(display, 0);
        _ = XSetErrorHandler(previous);
        if (context == 0)
            return false;
        glXDestroyContext(display, context);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
