using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Hides the tab panels at the first frame. They are visible while the scene loads so that every script on
/// them is created with it.
/// </summary>
public sealed class InitFooter : Script
{
    public SceneObject[] scrollViews = [];

    public override void OnFirstFrame()
    {
        foreach (var view in scrollViews)
            view.SetActive(false);
    }
}
