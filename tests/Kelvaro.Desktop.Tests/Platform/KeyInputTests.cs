/*
 * Checks how KeyInput.Translate turns one frame's queue of raylib keys, plus the modifiers held,
 * into the game's key presses. Each row of Queues is one call on an empty list.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests.Platform;

public class KeyInputTests
{
    /// <summary>
    /// A row holds the queue, the modifiers held and the presses expected. A modifier in the queue
    /// affects only the keys after it: Control before S gives Ctrl+S, S before Control gives a
    /// plain S. It then lasts for the rest of the queue, as Shift does for Tab and the four arrows.
    /// Number row and keypad digits give the same Digit keys.
    /// </summary>
    public static TheoryData<KeyboardKey[], KeyModifiers, KeyPress[]> Queues => new()
    {
        { [KeyboardKey.S], KeyModifiers.None, [new(Key.S)] },
        { [KeyboardKey.S], KeyModifiers.Control, [new(Key.S, KeyModifiers.Control)] },
        // Ctrl went down and up again before the frame, just before S: still Ctrl+S.
        { [KeyboardKey.LeftControl, KeyboardKey.S], KeyModifiers.None, [new(Key.S, KeyModifiers.Control)] },
        { [KeyboardKey.S, KeyboardKey.RightControl], KeyModifiers.None, [new(Key.S)] },
        { [KeyboardKey.LeftAlt, KeyboardKey.KpEnter], KeyModifiers.None, [new(Key.Enter, KeyModifiers.Alt)] },
        { [KeyboardKey.One, KeyboardKey.Kp8, KeyboardKey.Zero], KeyModifiers.Shift,
            [new(Key.Digit1, KeyModifiers.Shift), new(Key.Digit8, KeyModifiers.Shift), new(Key.Digit0, KeyModifiers.Shift)] },
        { [KeyboardKey.A, KeyboardKey.Z, KeyboardKey.Escape, KeyboardKey.F11], KeyModifiers.None, [new(Key.A), new(Key.Z), new(Key.Escape), new(Key.F11)] },
        { [KeyboardKey.LeftShift, KeyboardKey.Tab, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right], KeyModifiers.None,
            [new(Key.Tab, KeyModifiers.Shift), new(Key.Up, KeyModifiers.Shift), new(Key.Down, KeyModifiers.Shift), new(Key.Left, KeyModifiers.Shift), new(Key.Right, KeyModifiers.Shift)] },
        // Keys the game has no use for, modifiers alone among them, are left out.
        { [KeyboardKey.F1, KeyboardKey.LeftShift, KeyboardKey.Home], KeyModifiers.None, [] },
    };

    [Theory]
    [MemberData(nameof(Queues))]
    public void Gives_the_game_its_keys_in_order_with_the_modifiers_held_or_pressed_before_them(KeyboardKey[] queue, KeyModifiers held, KeyPress[] expected)
    {
        var pressed = new List<KeyPress>();

        KeyInput.Translate(queue, held, pressed);

        // Compares the lists element by element, so order, modifiers and left-out keys all count.
        Assert.Equal(expected, pressed);
    }
}
