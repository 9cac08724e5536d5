using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>Runs its scene event each time the toggle it is bound to becomes on; switching off runs nothing.</summary>
public sealed class ToggleExtention : Script
{
    public SceneEvent sceneEvent = new();
    private Toggle toggle = null!;

    public override void OnFirstFrame() => toggle = Owner.Require<Toggle>();

    public void OnChange(bool state)
    {
        if (state)
            sceneEvent.Invoke();
    }
}
