using System.Numerics;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The mouse as the game's pointer, the wheel for scrolling, the keys the game reads, and files dropped onto
/// the window.
/// </summary>
internal static class PointerInput
{
    public static void Read(InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.PointerPosition = Raylib.GetMousePosition();
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Raylib.GetMouseWheelMove();
        input.SpacePressed = Raylib.IsKeyPressed(KeyboardKey.Space);
        input.ControlHeld = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        input.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsKeyPressed(KeyboardKey.E))
            input.Press(Key.E);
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
