using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The left button's presses and releases on the game's windows, from a WH_MOUSE hook on the game's thread.
/// Windows calls the hook while the window's messages are read, on this thread, so nothing is shared.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsMouseHook : IPressSource
{
    private const int WhMouse = 7;
    private const int HcAction = 0;
    private const int WmLeftButtonDown = 0x0201;
    private const int WmLeftButtonUp = 0x0202;
    private const int WmLeftButtonDoubleClick = 0x0203;

    // Kept in a field: the native hook holds only a pointer, which must outlive it.
    private readonly HookProcedure procedure;
    private readonly nint hook;
    private readonly List<bool> events = [];

    private WindowsMouseHook()
    {
        procedure = OnMouse;
        hook = SetWindowsHookExW(WhMouse, Marshal.GetFunctionPointerForDelegate(procedure), 0, GetCurrentThreadId());
    }

    private delegate nint HookProcedure(int code, nint message, nint data);

    /// <returns>The hook, or null with the reason when Windows refused it.</returns>
    public static (WindowsMouseHook? Presses, string? Failure) Install()
    {
        var presses = new WindowsMouseHook();
        if (presses.hook != 0)
            return (presses, null);
        return (null, $"the mouse hook was refused (error {Marshal.GetLastPInvokeError()})");
    }

    public void Drain(PressCounter counter)
    {
        foreach (bool down in events)
        {
            if (down)
                counter.Press();
            else
                counter.Release();
        }
        events.Clear();
    }

    public void Dispose() => UnhookWindowsHookEx(hook);

    // A message only looked at (not taken from the queue) comes again when it is taken; it counts then.
    private nint OnMouse(int code, nint message, nint data)
    {
        if (code == HcAction)
        {
            if (message is WmLeftButtonDown or WmLeftButtonDoubleClick)
                events.Add(true);
            else if (message == WmLeftButtonUp)
                events.Add(false);
        }
        return CallNextHookEx(hook, code, message, data);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowsHookExW(int hookId, nint procedure, nint module, uint threadId);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool UnhookWindowsHookEx(nint hook);

    [LibraryImport("user32.dll")]
    private static partial nint CallNextHookEx(nint hook, int code, nint message, nint data);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();
}
