using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The Windows build is a windowed program, which Windows starts without a console; started from a console, it
/// joins that one, so that its usage, version, figures and start-up errors show where it was typed, and Ctrl+C and
/// Ctrl+Break there reach it.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    /// <summary>Joins the parent's console when there is one. Call before the first use of <see cref="Console"/>.</summary>
    public static void AttachToParent() => _ = AttachConsole(ParentProcess);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
