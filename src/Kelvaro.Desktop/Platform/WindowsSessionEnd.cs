using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Saves when the Windows session ends (log off, shut down). Windows ends the program as soon as its window has
/// answered WM_ENDSESSION, so the save runs inside that answer, on the game's thread, which is reading the window's
/// messages at that moment. The window's own procedure still gets every message.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsSessionEnd : IDisposable
{
    private const int WindowProcedureIndex = -4;
    private const uint WmEndSession = 0x0016;

    private readonly nint window;
    private readonly Action save;
    // Kept in a field: the window holds only a pointer, which must outlive it.
    private readonly WindowProcedure procedure;
    private readonly nint previous;

    private WindowsSessionEnd(nint window, Action save)
    {
        this.window = window;
        this.save = save;
        procedure = OnMessage;
        previous = SetWindowLongPtrW(window, WindowProcedureIndex, Marshal.GetFunctionPointerForDelegate(procedure));
    }

    private delegate nint WindowProcedure(nint window, uint message, nint wParam, nint lParam);

    /// <summary>Runs <paramref name="save"/> when the session ends, from the procedure of <paramref name="window"/>.</summary>
    public static WindowsSessionEnd Watch(nint window, Action save) => new(window, save);

    public void Dispose()
    {
        if (previous != 0)
            SetWindowLongPtrW(window, WindowProcedureIndex, previous);
    }

    private nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        // wParam is zero when another program refused the end and the session goes on.
        if (message == WmEndSession && wParam != 0)
            save();
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
