using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// Shakes a widget from side to side, dying away, and leaves it where it was laid out. A shake started while
/// one runs starts afresh from that place, so presses in a row never walk the widget off.
/// </summary>
public sealed class Shake : Script
{
    public UiRect rect = null!;
    public float amplitude = 16;
    public double duration = 0.3;
    public int swings = 3;

    private Vector2 home;
    private float progress;

    public override void OnCreate() => home = rect.AnchoredPosition;

    public void Play()
    {
        Scene.Tweens.Kill(this);
        progress = 0;
        Scene.Tweens.To(() => progress, Step, 1f, duration).SetEase(Ease.Linear).SetTarget(this);
    }

    private void Step(float t)
    {
        progress = t;
        float offset = amplitude * (1 - t) * MathF.Sin(t * swings * 2 * MathF.PI);
        rect.AnchoredPosition = home + new Vector2(offset, 0);
    }
}
