using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tweening;

/// <summary>
/// The scene's tweens. A tween plays from the frame it is made in, in the tween step after the routines;
/// one made during that step (in a callback) starts with the next frame.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> running = [];
    private readonly Action<Exception, string> reportFault;

    internal TweenEngine(Action<Exception, string> reportFault) => this.reportFault = reportFault;

    /// <summary>The tweens playing or waiting out their delay.</summary>
    public int Count => running.Count;

    /// <summary>Tweens a float from its current value to <paramref name="end"/>.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, double duration) =>
        Add(new Tweener<float>(this, getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b));

    /// <summary>Tweens an (x, y) pair from its current value to <paramref name="end"/>.</summary>
    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, double duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, end, duration, Vector2.Lerp, Vector2.Add));

    /// <summary>Tweens a position or scale from its current value to <paramref name="end"/>.</summary>
    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, double duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, end, duration, Vector3.Lerp, Vector3.Add));

    /// <summary>An empty sequence; it plays what is added to it before its first frame.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> later: of game time, or with
    /// <paramref name="realTime"/> of unscaled time, whatever the time scale.
    /// </summary>
    public Tween DelayedCall(double seconds, Action action, bool realTime = false)
    {
        var call = Add(new TimerTween(this, seconds));
        call.IsRealTime = realTime;
        call.Completed = action;
        return call;
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/>, and every sequence that holds one; with
    /// <paramref name="complete"/> each is first sent to its end and runs its callbacks.
    /// </summary>
    public void Kill(object target, bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            if (!tween.IsNested && tween.Targets(target))
                tween.Kill(complete);
        }
    }

    internal void Update(double scaledDelta, double unscaledDelta)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsNested)
                AdvanceGuarded(tween, tween.IsRealTime ? unscaledDelta : scaledDelta);
        }
        running.RemoveAll(t => t.IsNested || !t.IsActive);
    }

    // A tween whose setter or callback throws is dropped; the others go on.
    private void AdvanceGuarded(Tween tween, double delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception e)
        {
            tween.Kill();
            reportFault(e, "A tween");
        }
    }

    /// <summary>Stops, without completing, every tween that changes something of a destroyed object.</summary>
    internal void KillOwnedBy(SceneObject target)
    {
        foreach (var tween in running)
        {
            if (!tween.IsNested && tween.IsOwnedBy(target))
                tween.Kill();
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }
}
