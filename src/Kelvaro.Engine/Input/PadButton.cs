namespace Kelvaro.Engine.Input;

/// <summary>The gamepad buttons a host reports, named by their place on an Xbox-style pad; the left stick reports as the D-pad.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    LeftShoulder,
    RightShoulder,
    Start,
}
