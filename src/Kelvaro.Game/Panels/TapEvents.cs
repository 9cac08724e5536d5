using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Panels;

/// <summary>One call that runs every handler the scene bound to it.</summary>
public sealed class TapEvents : Script
{
    public SceneEvent sceneEvent = new();

    public void InvokeEvent() => sceneEvent.Invoke();
}
