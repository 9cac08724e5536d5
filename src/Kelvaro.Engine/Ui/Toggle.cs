using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>An on/off switch. Its value-changed event runs only when the value really changes.</summary>
public sealed class Toggle : Selectable
{
    private ToggleGroup? group;
    private bool isOn;

    public SceneEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            if (!value && group is { AllowSwitchOff: false } && group.IsOnlyOneOn(this))
                return;
            isOn = value;
            if (value)
                group?.TurnOthersOff(this);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without running the event, as the scene does when it lays the toggle out.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    internal override void OnPress() => IsOn = !IsOn;
}
