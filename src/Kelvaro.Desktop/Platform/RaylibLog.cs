using System.Runtime.InteropServices;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Sends raylib's warnings and errors to the game's log instead of stdout, where a player who started the game
/// from a menu never sees them and a terminal shows a library's words among the game's own.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private static ILog? target;

    /// <summary>From now on raylib's lines of warning level and above go to <paramref name="log"/>; nothing is printed.</summary>
    public static void RouteTo(ILog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        const int size = 512;
        byte* line = stackalloc byte[size];
        // A line too long for the buffer is cut; Windows' C library then leaves it unterminated.
        _ = Format(line, size, format, arguments);
        line[size - 1] = 0;
        try
        {
            target?.Write($"raylib: {Marshal.PtrToStringUTF8((nint)line)}");
        }
        catch (Exception e) when (e is ObjectDisposedException or IOException)
        {
            // Nothing may leave a callback from C, and a line raylib writes while the game exits is not worth a crash.
        }
    }

    // raylib hands over its format and a va_list, which only the C library can expand.
    private static int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments)
    {
        if (OperatingSystem.IsWindows())
            return WindowsFormat(buffer, size, format, arguments);
        if (OperatingSystem.IsMacOS())
            return MacFormat(buffer, size, format, arguments);
        return LinuxFormat(buffer, size, format, arguments);
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int LinuxFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("/usr/lib/libSystem.dylib", EntryPoint = "vsnprintf")]
    private static partial int MacFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt.dll", EntryPoint = "_vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
