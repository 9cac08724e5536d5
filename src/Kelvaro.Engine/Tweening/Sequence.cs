using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween. Each loop of the sequence starts
/// again from the start values its tweens took the first time. Everything is added before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    // Where each item ends on the time line, earliest first; fixed once the sequence starts.
    private double[] itemEnds = [];
    private double end;
    private double lastAppendAt;
    private double renderedTo;

    internal Sequence(TweenEngine engine)
        : base(engine, 0)
    {
    }

    public override double Duration => end;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendAt = end;
        return Insert(end, tween);
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendAt, tween);

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        ThrowIfStarted();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        if (tween == this || tween.IsNested || tween.HasStarted || !tween.IsActive || tween.Engine != Engine)
            throw new InvalidOperationException("Only a fresh tween of the same scene can join a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops for ever cannot join a sequence.");
        tween.IsNested = true;
        items.Add(new Item(at, tween, null));
        end = Math.Max(end, at + tween.Span);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(double seconds)
    {
        ThrowIfStarted();
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        end += seconds;
        return this;
    }

    /// <summary>Adds a call after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(end, callback);

    /// <summary>Adds a call at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(double at, Action callback)
    {
        ThrowIfStarted();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        items.Add(new Item(at, null, callback));
        end = Math.Max(end, at);
        return this;
    }

    internal override bool Targets(object target) => base.Targets(target) || items.Any(i => i.Tween?.Targets(target) == true);

    internal override bool IsOwnedBy(SceneObject item) => base.IsOwnedBy(item) || items.Any(i => i.Tween?.IsOwnedBy(item) == true);

    private protected override void Startup()
    {
        var ordered = items.OrderBy(i => i.At).ToArray();
        items.Clear();
        items.AddRange(ordered);
        itemEnds = items.Select(i => i.At + (i.Tween?.Span ?? 0)).Order().ToArray();
    }

    // A long frame can cross several ends and calls; stopping at each of them in turn keeps the callbacks
    // in the order of the time line.
    private protected override void Render(double loopTime)
    {
        foreach (double moment in itemEnds)
        {
            if (moment >= loopTime)
                break;
            if (moment > renderedTo)
                RenderAt(moment);
        }
        RenderAt(loopTime);
        renderedTo = loopTime;
    }

    private void RenderAt(double loopTime)
    {
        foreach (var item in items)
        {
            if (!IsActive)
                return;
            if (loopTime + Tolerance < item.At)
                continue;
            if (item.Tween is { } tween)
            {
                tween.GoTo(loopTime - item.At);
            }
            else if (!item.Called)
            {
                item.Called = true;
                item.Callback!();
            }
        }
    }

    // Backwards, so that where two tweens change one value the earliest start wins.
    private protected override void RewindValues()
    {
        renderedTo = 0;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            items[i].Called = false;
            items[i].Tween?.Restart();
        }
    }

    private sealed class Item(double at, Tween? tween, Action? callback)
    {
        public double At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Called { get; set; }
    }
}
