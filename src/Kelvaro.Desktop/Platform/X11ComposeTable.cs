using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// As the window opens, GLFW opens an input method, and Xlib's own reads the locale's whole compose table, the
/// thousands of key sequences that type accented letters: a good part of the window's opening. The game reads
/// keys, never typed text, so it names an empty table for the whole of its run.
/// </summary>
internal static partial class X11ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";

    /// <summary>
    /// Points Xlib at the empty table; once, before the threads that may read the environment start, since the C
    /// library's environment must not change while another thread reads it.
    /// </summary>
    public static void Empty()
    {
        // .NET keeps a copy of the environment of its own; Xlib reads the C library's.
        if (OperatingSystem.IsLinux())
            _ = SetVariable(Variable, "/dev/null", 1);
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
