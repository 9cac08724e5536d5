using System.Numerics;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The mouse as the game's pointer, the wheel for scrolling, space as the key the scroll list reads, and files
/// dropped onto the window. The left button comes from the window system's press source when there is one,
/// which counts every click; raylib alone sees the button once a frame.
/// </summary>
internal sealed class PointerInput(IPressSource? presses)
{
    private readonly PressCounter counter = new();

    public void Read(InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.PointerPosition = Raylib.GetMousePosition();
        if (presses is null)
        {
            input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        else
        {
            presses.Drain(counter);
            counter.WriteFrame(input);
        }
        input.Wheel = Raylib.GetMouseWheelMove();
        input.SpacePressed = Raylib.IsKeyPressed(KeyboardKey.Space);
        if (Raylib.IsFileDropped())
            ReadDroppedFiles(input);
    }

    private static unsafe void ReadDroppedFiles(InputState input)
    {
        var files = Raylib.LoadDroppedFiles();
        for (int i = 0; i < files.Count; i++)
            input.DroppedFiles.Add(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)files.Paths[i])!);
        Raylib.UnloadDroppedFiles(files);
    }
}
