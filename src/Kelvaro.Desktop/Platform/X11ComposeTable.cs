using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// As the window opens, GLFW opens an input method, and Xlib's own reads the locale's whole compose table, the
/// thousands of key sequences that type accented letters: a good part of the window's opening. The game reads
/// keys, never typed text, so its window opens with an empty table. The variable that names the table is the
/// player's again once the window is open, so that the programs the game starts get it as it was.
/// </summary>
internal static partial class X11ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    public static void EmptyWhile(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        // .NET keeps a copy of the environment of its own, and Xlib reads the C library's.
        string? before = Marshal.PtrToStringUTF8(GetVariable(Variable));
        _ = SetVariable(Variable, "/dev/null", 1);
        try
        {
            open();
        }
        finally
        {
            _ = before is null ? UnsetVariable(Variable) : SetVariable(Variable, before, 1);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
