namespace Kelvaro.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. It takes its start from the getter
/// when its delay is over; in relative mode its end is that start plus the value it was given.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private T start;
    private T end;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, double duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(engine, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.lerp = lerp;
        this.add = add;
    }

    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>True when the end is measured from the start.</summary>
    public bool IsRelative { get; private set; }

    internal void AssignEase(Ease ease)
    {
        ThrowIfStarted();
        Ease = ease;
    }

    internal void AssignRelative()
    {
        ThrowIfStarted();
        IsRelative = true;
    }

    private protected override void Startup()
    {
        start = getter();
        end = IsRelative ? add(start, endValue) : endValue;
    }

    private protected override void Render(double loopTime)
    {
        // The end is set exactly, not as the ease's arithmetic lands near it.
        if (loopTime >= Duration)
            setter(end);
        else
            setter(lerp(start, end, Eases.Evaluate(Ease, (float)(loopTime / Duration))));
    }

    private protected override void RewindValues() => setter(start);
}
