using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// A stick as D-pad presses: pushed past <see cref="PushedAt"/> along an axis it presses that way once, and presses
/// again only after it came back under <see cref="RestsAt"/>, so a stick held over or trembling at the edge moves
/// the focus one step.
/// </summary>
internal sealed class StickPresses
{
    public const float PushedAt = 0.6f;
    public const float RestsAt = 0.3f;

    private int x;
    private int y;

    /// <summary>Adds the presses of the stick now at (<paramref name="across"/>, <paramref name="down"/>), each -1 to 1, y down.</summary>
    public void Update(float across, float down, List<PadButton> pressed)
    {
        x = Step(x, across, PadButton.Left, PadButton.Right, pressed);
        y = Step(y, down, PadButton.Up, PadButton.Down, pressed);
    }

    private static int Step(int held, float value, PadButton negative, PadButton positive, List<PadButton> pressed)
    {
        int now = value >= PushedAt ? 1 : value <= -PushedAt ? -1 : Math.Abs(value) < RestsAt ? 0 : held;
        if (now != 0 && now != held)
            pressed.Add(now > 0 ? positive : negative);
        return now;
    }
}
