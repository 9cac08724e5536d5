using System.Numerics;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>The mouse as the game's pointer, the wheel for scrolling, space as the one key the game reads.</summary>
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
    }
}
