using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// Runs handlers bound by the scene when pointer events reach its object's rectangle. Subclasses may
/// override a handler; the base handler runs the bound entries.
/// </summary>
public class PointerTrigger : Script
{
    public SceneEvent PointerDownEntries { get; } = new();

    public SceneEvent PointerUpEntries { get; } = new();

    public SceneEvent PointerClickEntries { get; } = new();

    public UiRect Rect => Owner.Require<UiRect>();

    public virtual void OnPointerDown() => PointerDownEntries.Invoke();

    public virtual void OnPointerUp() => PointerUpEntries.Invoke();

    public virtual void OnPointerClick() => PointerClickEntries.Invoke();
}
