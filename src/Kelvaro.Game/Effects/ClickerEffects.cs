using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Game.Effects;

/// <summary>Squashes the tapped object, which springs back; each tap starts the squash again.</summary>
public sealed class ClickerEffects : Script
{
    /// <summary>The object that is squashed, the poop.</summary>
    public SceneObject clickerObject = null!;

    public void ClickerScale()
    {
        var target = clickerObject.Transform;
        Scene.Tweens.Kill(target);
        target.LocalScale = new Vector3(0.8f);
        target.TweenLocalScale(Vector3.One, 0.3);
    }
}
