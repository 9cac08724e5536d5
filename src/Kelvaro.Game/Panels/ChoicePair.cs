using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Two toggles of which exactly one is on, whoever switches them: switching one on switches the other off,
/// and switching one off (as loading the save data may) switches the other on. The toggle that is on cannot
/// be pressed; the player chooses by pressing the other.
/// </summary>
public sealed class ChoicePair : Script
{
    public Toggle left = null!;
    public Toggle right = null!;

    public void OnLeftChanged(bool state)
    {
        right.IsOn = !state;
        Refresh();
    }

    public void OnRightChanged(bool state)
    {
        left.IsOn = !state;
        Refresh();
    }

    public void Refresh()
    {
        left.Interactable = !left.IsOn;
        right.Interactable = !right.IsOn;
    }
}
