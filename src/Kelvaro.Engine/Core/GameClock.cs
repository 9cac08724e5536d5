using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Core;

/// <summary>
/// The local date-time as the game sees it: the device's clock, except that it never runs backwards. While the
/// device's clock reads earlier than the latest moment this clock has given, it goes on from that moment by the
/// real time of the frames instead, until the device's clock catches up. So a clock set back can neither hand out
/// a skill, a quest day or time away again, nor take away more than the time it was set back by. A kept moment
/// far ahead of the device's clock is not waited out: it was given by a clock once set wrong, and waiting would
/// freeze the game's days for as long as that clock was ahead.
/// </summary>
public sealed class GameClock(IClock device) : IClock
{
    private DateTime latest = DateTime.MinValue;
    private double framesSinceLastRead;

    public DateTime Now
    {
        get
        {
            DateTime deviceNow = device.Now;
            latest = deviceNow >= latest ? deviceNow : Later(latest, framesSinceLastRead);
            framesSinceLastRead = 0;
            return latest;
        }
    }

    /// <summary>How far a kept moment may lie ahead of the device's clock and still be resumed from.</summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(1);

    /// <summary>Goes on from a moment this clock gave in an earlier run, kept in the save; it never goes back.</summary>
    /// <returns>False, and the moment ignored, when it lies more than <see cref="MostAhead"/> after the device's clock.</returns>
    public bool ResumeFrom(DateTime moment)
    {
        if (moment - device.Now > MostAhead)
            return false;
        if (moment > latest)
            latest = moment;
        return true;
    }

    /// <summary>The real seconds of a frame: the host's own measure, not capped as game time is.</summary>
    internal void AdvanceFrame(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0)
            framesSinceLastRead += seconds;
    }

    private static DateTime Later(DateTime moment, double seconds) =>
        seconds < (DateTime.MaxValue - moment).TotalSeconds ? moment.AddSeconds(seconds) : DateTime.MaxValue;
}
