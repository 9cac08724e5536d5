namespace Kelvaro.Engine.Core;

/// <summary>What a timed routine yields to be resumed later. Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    private Wait(double seconds, bool real)
    {
        Duration = seconds;
        IsReal = real;
    }

    public double Duration { get; }

    /// <summary>True when the wait runs on unscaled time.</summary>
    public bool IsReal { get; }

    /// <summary>Waits for seconds of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new(seconds, false);

    /// <summary>Waits for seconds of unscaled time, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(seconds, true);
}
