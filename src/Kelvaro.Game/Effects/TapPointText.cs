using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>
/// The "+" text of one tap: it shows what the tap was worth, somewhere above the poop, then rises and fades
/// out over a second and is gone.
/// </summary>
public sealed class TapPointText : Script
{
    public const float Range = 270;
    public const double Lifetime = 1;

    public override void OnFirstFrame()
    {
        var text = Owner.Require<Label>();
        var rect = Owner.Require<UiRect>();
        text.Text = IdleManager.Instance.PointPerClickString;
        float rx = Scene.Random.NextSingle() * 2 - 1;
        float ry = Scene.Random.NextSingle();
        rect.AnchoredPosition = new Vector2(rx, ry) * Range;
        rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0, Range), Lifetime);
        text.TweenAlpha(0, Lifetime).SetEase(Ease.InQuad).OnComplete(() => Scene.Destroy(Owner));
    }
}
