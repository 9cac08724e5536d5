namespace Kelvaro.Engine.Core;

/// <summary>Frame time as scripts see it: scaled game time, unscaled time and the frame's delta.</summary>
public sealed class GameTime
{
    /// <summary>
    /// The longest frame scripts are shown. After a stall, or when a window comes back from being
    /// minimised, the host's frame time can be the whole time away; letting that through would fire a
    /// burst of routines and jump every tween. Income over long absences is the offline reward's job.
    /// </summary>
    public const double MaxFrameDelta = 1.0 / 3.0;

    /// <summary>Multiplies game time; 0 pauses it. Unscaled time is not affected.</summary>
    public double TimeScale { get; set; } = 1;

    /// <summary>Scaled seconds of this frame.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the scene started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double hostDelta)
    {
        double delta = Math.Clamp(double.IsFinite(hostDelta) ? hostDelta : 0, 0, MaxFrameDelta);
        UnscaledDeltaTime = delta;
        DeltaTime = delta * TimeScale;
        UnscaledTime += delta;
        Time += DeltaTime;
        FrameCount++;
    }
}
