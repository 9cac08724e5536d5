using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Two toggles of a group of which exactly one is on, whoever switches them: switching one off switches the
/// other on. The toggle that is on cannot be pressed; the player chooses by pressing the other.
/// </summary>
public sealed class ChoicePair : Script
{
    public Toggle left = null!;
    public Toggle right = null!;

    public void OnLeftChanged(bool state)
    {
        if (!state)
            right.IsOn = true;
        Refresh();
    }

    public void OnRightChanged(bool state)
    {
        if (!state)
            left.IsOn = true;
        Refresh();
    }

    public void Refresh()
    {
        left.Interactable = !left.IsOn;
        right.Interactable = !right.IsOn;
    }
}
