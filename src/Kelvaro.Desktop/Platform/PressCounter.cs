using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Turns the presses and releases of the primary button that the window system reported since the last frame,
/// in their order, into the frame's pointer input: the end of a press held from before, the whole clicks that
/// fell in between, and a press still held. A release with nothing held, or a press while held, is one the
/// window system showed without its other half (the press was outside the window); it changes nothing.
/// </summary>
internal sealed class PressCounter
{
    private bool held;
    private bool pressedThisFrame;
    private bool releasedEarlierPress;
    private int clicks;

    public void Press()
    {
        if (held)
            return;
        held = true;
        pressedThisFrame = true;
    }

    public void Release()
    {
        if (!held)
            return;
        held = false;
        if (pressedThisFrame)
            clicks++;
        else
            releasedEarlierPress = true;
        pressedThisFrame = false;
    }

    /// <summary>Writes what was counted since the last frame into <paramref name="input"/> and starts counting the next.</summary>
    public void WriteFrame(InputState input)
    {
        input.PointerReleased = releasedEarlierPress;
        input.PointerClicks = clicks;
        input.PointerPressed = pressedThisFrame;
        input.PointerHeld = held;
        pressedThisFrame = false;
        releasedEarlierPress = false;
        clicks = 0;
    }
}
