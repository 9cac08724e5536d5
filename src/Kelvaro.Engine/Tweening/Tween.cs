using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tweening;

/// <summary>
/// A running tween, sequence or delayed call. It waits out its delay, then plays its loops; every loop
/// starts again from the start. Settings are chained with the methods of <see cref="TweenChain"/>.
/// A tween whose target belongs to a scene object stops when that object is destroyed.
/// </summary>
public abstract class Tween
{
    // Sums of frame deltas drift in the last bits; an end that is due within this margin is due.
    internal const double Tolerance = 1e-9;

    private double elapsed;
    private int completedLoops;

    private protected Tween(TweenEngine engine, double duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Engine = engine;
        Duration = duration;
    }

    /// <summary>What the tween changes; tweens are killed by it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public virtual double Duration { get; }

    public double Delay { get; private set; }

    /// <summary>How many times the tween plays; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>True once the tween has reached its end (also through a kill that completes it).</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Still to run: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>True when it counts unscaled time, whatever the time scale.</summary>
    internal bool IsRealTime { get; set; }

    internal TweenEngine Engine { get; }

    internal SceneObject? TargetObject { get; private set; }

    /// <summary>Set when a sequence has taken the tween over; the sequence then plays it.</summary>
    internal bool IsNested { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>From the start of the delay to the end of the last loop.</summary>
    internal double Span => Delay + Duration * Loops;

    internal Action? Completed { get; set; }

    internal Action? StepCompleted { get; set; }

    /// <summary>
    /// Stops the tween where it stands, or, with <paramref name="complete"/>, first sends it to its end and
    /// runs its callbacks (an endless tween ends with its current loop).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsNested)
            throw new InvalidOperationException("A tween inside a sequence is played by the sequence; kill the sequence.");
        if (!IsActive)
            return;
        if (complete)
            Finish();
        IsKilled = true;
    }

    internal void AssignTarget(object? target)
    {
        Target = target;
        TargetObject = target switch
        {
            SceneObject item => item,
            Transform transform => transform.Owner,
            Component component => component.Owner,
            _ => null,
        };
    }

    internal void AssignDelay(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ThrowIfStarted();
        Delay = seconds;
    }

    internal void AssignLoops(int loops)
    {
        if (loops is 0 or < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are a positive count or -1 for ever.");
        if (loops < 0 && IsNested)
            throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        ThrowIfStarted();
        Loops = loops;
    }

    internal void ThrowIfStarted()
    {
        if (HasStarted)
            throw new InvalidOperationException("The tween has already started.");
    }

    /// <summary>Whether killing <paramref name="target"/> concerns this tween.</summary>
    internal virtual bool Targets(object target) => ReferenceEquals(Target, target);

    internal virtual bool IsOwnedBy(SceneObject item) => TargetObject == item;

    internal void Advance(double delta)
    {
        elapsed += delta;
        GoTo(elapsed);
    }

    /// <summary>Plays the tween up to <paramref name="time"/> seconds after it was started, delay included.</summary>
    internal void GoTo(double time)
    {
        if (!IsActive || time + Tolerance < Delay)
            return;
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }

        double played = time - Delay;
        while (IsActive)
        {
            double loopStart = completedLoops * Duration;
            if (Duration > 0 && played + Tolerance < loopStart + Duration)
            {
                Render(Math.Max(0, played - loopStart));
                return;
            }
            EndLoop();
        }
    }

    /// <summary>Puts the tween back to before its first loop, keeping the start values it took.</summary>
    internal void Restart()
    {
        completedLoops = 0;
        IsComplete = false;
        if (HasStarted)
            RewindValues();
    }

    /// <summary>Runs once, when the delay is over: takes the start values.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into the current loop.</summary>
    private protected abstract void Render(double loopTime);

    /// <summary>Puts the changed values back to their start, for the next loop.</summary>
    private protected abstract void RewindValues();

    // A tween of no length ends its loops at once; an endless one ends after one, so that it cannot spin.
    private void EndLoop()
    {
        Render(Duration);
        completedLoops++;
        StepCompleted?.Invoke();
        if (!IsActive)
            return;
        if ((Loops >= 0 && completedLoops >= Loops) || Duration <= 0)
        {
            IsComplete = true;
            Completed?.Invoke();
            return;
        }
        RewindValues();
    }

    private void Finish()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }
        if (Loops < 0)
            Loops = completedLoops + 1;
        GoTo(Span);
    }
}
