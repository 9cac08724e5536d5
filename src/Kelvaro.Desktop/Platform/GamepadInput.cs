using Kelvaro.Engine.Input;
using Raylib_cs;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The gamepads raylib knows, read once a frame: the D-pad and the left stick as directions, A, B, the shoulder
/// buttons and Start, named as on an Xbox pad (raylib maps other pads onto the same places).
/// </summary>
internal sealed class GamepadInput
{
    private const int Pads = 4;

    private static readonly (RaylibButton Raylib, PadButton Game)[] Buttons =
    [
        (RaylibButton.LeftFaceUp, PadButton.Up),
        (RaylibButton.LeftFaceDown, PadButton.Down),
        (RaylibButton.LeftFaceLeft, PadButton.Left),
        (RaylibButton.LeftFaceRight, PadButton.Right),
        (RaylibButton.RightFaceDown, PadButton.A),
        (RaylibButton.RightFaceRight, PadButton.B),
        (RaylibButton.LeftTrigger1, PadButton.LeftShoulder),
        (RaylibButton.RightTrigger1, PadButton.RightShoulder),
        (RaylibButton.MiddleRight, PadButton.Start),
    ];

    private readonly StickPresses[] sticks = [new(), new(), new(), new()];

    public void Read(InputState input)
    {
        for (int pad = 0; pad < Pads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
                continue;
            foreach (var (raylib, game) in Buttons)
            {
                if (Raylib.IsGamepadButtonPressed(pad, raylib))
                    input.PadPressed.Add(game);
            }
            sticks[pad].Update(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), input.PadPressed);
        }
    }
}
