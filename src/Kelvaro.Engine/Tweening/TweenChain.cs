namespace Kelvaro.Engine.Tweening;

/// <summary>The settings of a tween, chained onto the handle before it starts: <c>tween.SetDelay(1).SetEase(Ease.Linear)</c>.</summary>
public static class TweenChain
{
    /// <summary>Waits <paramref name="seconds"/> before the first loop; the start value is taken after the wait.</summary>
    public static T SetDelay<T>(this T tween, double seconds) where T : Tween
    {
        tween.AssignDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times, or for ever with -1; each loop starts again from the start.</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween
    {
        tween.AssignLoops(loops);
        return tween;
    }

    /// <summary>Names what the tween changes, so that killing that target or destroying its object stops it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleted = callback;
        return tween;
    }

    public static Tweener<TValue> SetEase<TValue>(this Tweener<TValue> tween, Ease ease) where TValue : struct
    {
        tween.AssignEase(ease);
        return tween;
    }

    /// <summary>Makes the end value an offset from the start: end = start + value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween) where TValue : struct
    {
        tween.AssignRelative();
        return tween;
    }
}
