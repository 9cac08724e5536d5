using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>Lets a floating label rise and fade out evenly over its lifetime, then removes it.</summary>
public sealed class RisingText : Script
{
    public float riseDistance = 160;
    public double lifetime = 1.2;

    public override void OnFirstFrame()
    {
        Transform.TweenLocalPositionY(Transform.LocalPosition.Y + riseDistance, lifetime).SetEase(Ease.Linear);
        Owner.Require<Label>().TweenAlpha(0, lifetime).SetEase(Ease.Linear).OnComplete(() => Scene.Destroy(Owner));
    }
}
