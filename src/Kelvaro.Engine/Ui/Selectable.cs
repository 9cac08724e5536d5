using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>A widget the player presses; it takes presses only while interactable and visible.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    public bool CanBePressed => Interactable && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    public UiRect Rect => Owner.Require<UiRect>();

    /// <summary>What the press does; called by the pointer dispatch when a press lands on the widget.</summary>
    internal abstract void OnPress();

    /// <summary>Presses the widget as the player would, if it can be pressed.</summary>
    public void Press()
    {
        if (CanBePressed)
            OnPress();
    }
}
