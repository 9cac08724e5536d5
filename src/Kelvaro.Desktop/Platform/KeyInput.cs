using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The keys that went down since the last frame, from raylib's queue of presses, which holds no auto-repeat
/// and keeps a key pressed and let go within one frame. A modifier counts for a key when it is held now, was let
/// go since the last frame, or went down before the key in the same frame, so a quick Ctrl+S is still Ctrl+S.
/// </summary>
internal static class KeyInput
{
    private static readonly List<KeyboardKey> Queue = [];

    public static void Read(InputState input)
    {
        Queue.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            Queue.Add((KeyboardKey)key);
        input.Modifiers = HeldModifiers();
        Translate(Queue, input.Modifiers, input.KeysPressed);
    }

    /// <summary>Adds the game's keys among <paramref name="queue"/>, raylib's presses in order, to <paramref name="pressed"/>.</summary>
    internal static void Translate(IReadOnlyList<KeyboardKey> queue, KeyModifiers held, List<KeyPress> pressed)
    {
        var modifiers = held;
        foreach (var key in queue)
        {
            modifiers |= ModifierOf(key);
            if (KeyOf(key) is { } game)
                pressed.Add(new KeyPress(game, modifiers));
        }
    }

    private static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        foreach (var key in (ReadOnlySpan<KeyboardKey>)[KeyboardKey.LeftShift, KeyboardKey.RightShift, KeyboardKey.LeftControl,
                     KeyboardKey.RightControl, KeyboardKey.LeftAlt, KeyboardKey.RightAlt])
        {
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key))
                held |= ModifierOf(key);
        }
        return held;
    }

    private static KeyModifiers ModifierOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyModifiers.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl => KeyModifiers.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => KeyModifiers.Alt,
        _ => KeyModifiers.None,
    };

    // The keypad's digits and Enter are the same keys as the main block's.
    private static Key? KeyOf(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.F11 => Key.F11,
        _ => null,
    };
}
