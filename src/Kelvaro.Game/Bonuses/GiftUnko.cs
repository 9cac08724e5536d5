using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Bonuses;

/// <summary>
/// The golden gift: it crosses the world band again and again, bobbing, and a catch pays a hundred taps. A
/// caught gift shrinks away and cannot be caught again until the next crossing brings it back.
/// </summary>
public sealed class GiftUnko : Script
{
    /// <summary>The phase of the bobbing, in degrees.</summary>
    public float yPos;

    /// <summary>Scales the crossing: to world x = 4 × this in 10 × this seconds.</summary>
    public float multiple = 3;

    private BoxCollider2D boxCollider2D = null!;
    private Tween? shrink;

    public override void OnFirstFrame()
    {
        var crossing = Scene.Tweens.Sequence();
        Scene.Tweens.To(() => yPos, v => yPos = v, 360, 2).SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
        var move = Transform.TweenPositionX(multiple * 4, multiple * 10).SetEase(Ease.Linear).OnStepComplete(ComeBack);
        crossing.Append(move).SetLoops(-1);
        boxCollider2D = Owner.Require<BoxCollider2D>();
    }

    public override void OnFrame()
    {
        var position = Transform.Position;
        Transform.Position = position with { Y = MathF.Sin(yPos * 0.017453292f) * 0.5f + 1 };
    }

    public void OnClick()
    {
        IdleManager.Instance.TapGift();
        GameStatistics.Instance?.CountGift();
        boxCollider2D.Enabled = false;
        shrink = Transform.TweenLocalScale(Vector3.Zero, 0.5).SetEase(Ease.InBack);
    }

    // A gift caught in the last half second of a crossing would otherwise go on shrinking into the next one
    // and miss it, invisible.
    private void ComeBack()
    {
        shrink?.Kill();
        Transform.LocalScale = Vector3.One;
        boxCollider2D.Enabled = true;
    }
}
