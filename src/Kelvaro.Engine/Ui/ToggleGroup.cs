using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>Toggles of which at most one is on: switching one on switches the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>When false, pressing the one toggle that is on leaves it on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle toggle) => toggles.Add(toggle);

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle) => toggles.All(t => t == toggle || !t.IsOn);

    internal void TurnOthersOff(Toggle kept)
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in toggles.ToArray())
            {
                if (toggle != kept)
                    toggle.IsOn = false;
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }
}
