using System.Numerics;

namespace Kelvaro.Engine.Input;

/// <summary>
/// What the player did this frame, written by the host before each step. Screen positions are in pixels,
/// y growing downwards, as windows report them.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysPressed = [];

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary pointer is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>The space key went down this frame.</summary>
    public bool SpacePressed { get; set; }

    /// <summary>A Control key is held.</summary>
    public bool ControlHeld { get; set; }

    /// <summary>A Shift key is held.</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>Paths of the files dropped onto the window this frame.</summary>
    public List<string> DroppedFiles { get; } = [];

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool IsPressed(Key key) => keysPressed.Contains(key);

    public void Press(Key key) => keysPressed.Add(key);

    /// <summary>Clears the one-frame events, keeping what is held.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        SpacePressed = false;
        Wheel = 0;
        keysPressed.Clear();
        DroppedFiles.Clear();
    }
}
