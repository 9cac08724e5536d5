namespace Kelvaro.Engine.Tweening;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Eases
{
    // The customary overshoot of the back curves: it dips by about a tenth of the way.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };
}
