using System.Numerics;

namespace Kelvaro.Engine.Input;

/// <summary>
/// What the player did this frame, written by the host before each step. Screen positions are in pixels,
/// y growing downwards, as windows report them.
/// </summary>
public sealed class InputState
{
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary pointer is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary pointer went up this frame, ending a press of an earlier frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>
    /// Whole clicks, down and up, that fell between two frames, at <see cref="PointerPosition"/>. They come
    /// after <see cref="PointerReleased"/> and before <see cref="PointerPressed"/>, which here means a press
    /// still held at the end of the frame.
    /// </summary>
    public int PointerClicks { get; set; }

    /// <summary>The space key went down this frame.</summary>
    public bool SpacePressed { get; set; }

    /// <summary>
    /// The keys that went down this frame, in order, each with the modifiers held as it went down. A held key
    /// goes down once: its auto-repeat is no press.
    /// </summary>
    public List<KeyPress> KeysPressed { get; } = [];

    /// <summary>The gamepad buttons that went down this frame, in order; a stick pushed over counts as its direction's button.</summary>
    public List<PadButton> PadPressed { get; } = [];

    /// <summary>The modifier keys held now.</summary>
    public KeyModifiers Modifiers { get; set; }

    /// <summary>Paths of the files dropped onto the window this frame.</summary>
    public List<string> DroppedFiles { get; } = [];

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>True when <paramref name="key"/> went down this frame with exactly <paramref name="modifiers"/> held.</summary>
    public bool WasPressed(Key key, KeyModifiers modifiers = KeyModifiers.None) => KeysPressed.Contains(new KeyPress(key, modifiers));

    /// <summary>Clears the one-frame events, keeping what is held.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        PointerClicks = 0;
        KeysPressed.Clear();
        PadPressed.Clear();
        SpacePressed = false;
        Wheel = 0;
        DroppedFiles.Clear();
    }
}
