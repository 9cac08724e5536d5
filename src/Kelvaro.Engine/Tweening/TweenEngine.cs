using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tweening;

/// <summary>Runs the scene's tweens once per frame, after the routines.</summary>
public sealed class TweenEngine
{
    private readonly GameTime time;

    internal TweenEngine(GameTime time) => this.time = time;

    internal void Update(double scaledDelta, double unscaledDelta)
    {
        _ = time;
        _ = scaledDelta;
        _ = unscaledDelta;
    }

    internal void KillOwnedBy(SceneObject target) => _ = target;
}
