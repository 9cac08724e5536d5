namespace Kelvaro.Game.History;

/// <summary>
/// The samples and marks of the game over time, thinned as they age so that a year of play stays small: a sample
/// a minute for the last day, one an hour for the last 90 days, one a day before that. Marks are kept for 90 days.
/// </summary>
public sealed class HistoryLog
{
    public const double Minute = 60;
    public const double Hour = 3600;
    public const double Day = 86400;
    public const double MinutesKept = Day;
    public const double HoursKept = 90 * Day;
    public const int MarksKept = 3000;

    private const int MinuteTier = 0;
    private const int HourTier = 1;
    private const int DayTier = 2;

    private readonly List<HistorySample> minutes = [];
    private readonly List<HistorySample> hours = [];
    private readonly List<HistorySample> days = [];
    private readonly List<HistoryMark> marks = [];

    public IReadOnlyList<HistorySample> Minutes => minutes;
    public IReadOnlyList<HistorySample> Hours => hours;
    public IReadOnlyList<HistorySample> Days => days;
    public IReadOnlyList<HistoryMark> Marks => marks;

    /// <summary>Every sample, oldest first: days, then hours, then minutes.</summary>
    public IEnumerable<HistorySample> All => days.Concat(hours).Concat(minutes);

    /// <summary>Adds a minute's sample (taken at its time, which is at or after the last), then thins what has aged.</summary>
    public void Add(HistorySample sample)
    {
        // A number past what a double holds says nothing a chart could show.
        if ((minutes.Count > 0 && sample.Time < minutes[^1].Time) || !sample.ToRow(MinuteTier).All(double.IsFinite))
            return;
        minutes.Add(sample);
        Thin(sample.Time);
    }

    public void Mark(HistoryMark mark)
    {
        marks.Add(mark);
        if (marks.Count > MarksKept)
            marks.RemoveRange(0, marks.Count - MarksKept);
    }

    /// <summary>The newest sample at or before <paramref name="time"/>, or null when there is none that old.</summary>
    public HistorySample? At(double time)
    {
        HistorySample? found = null;
        foreach (var sample in All)
        {
            if (sample.Time > time)
                break;
            found = sample;
        }
        return found;
    }

    private void Thin(double now)
    {
        Fold(minutes, hours, now - MinutesKept, Hour);
        Fold(hours, days, now - HoursKept, Day);
        int old = marks.FindIndex(mark => mark.Time > now - HoursKept);
        marks.RemoveRange(0, old < 0 ? marks.Count : old);
    }

    // Moves the samples older than the cut into the coarser list, one per bucket, folding those of one bucket together.
    private static void Fold(List<HistorySample> from, List<HistorySample> into, double cut, double bucket)
    {
        int aged = 0;
        while (aged < from.Count && from[aged].Time <= cut)
        {
            var sample = from[aged++];
            double start = Math.Floor(sample.Time / bucket) * bucket;
            if (into.Count > 0 && into[^1].Time == start)
                into[^1] = into[^1].FoldedWith(sample);
            else
                into.Add(sample with { Time = start });
        }
        from.RemoveRange(0, aged);
    }

    /// <summary>The rows the history is kept as: each sample with its list's number first, then each mark.</summary>
    public double[][] ToRows()
    {
        var rows = new List<double[]>(days.Count + hours.Count + minutes.Count + marks.Count);
        rows.AddRange(days.Select(sample => sample.ToRow(DayTier)));
        rows.AddRange(hours.Select(sample => sample.ToRow(HourTier)));
        rows.AddRange(minutes.Select(sample => sample.ToRow(MinuteTier)));
        rows.AddRange(marks.Select(mark => mark.ToRow()));
        return [.. rows];
    }

    /// <summary>The history the rows hold, or null with the reason when any row is not one this class writes.</summary>
    public static (HistoryLog? Log, string? Problem) FromRows(double[][] rows)
    {
        var log = new HistoryLog();
        foreach (double[] row in rows)
        {
            if (row.Length == 0 || !row.All(double.IsFinite) || row.Any(value => value < 0))
                return (null, "a row with a negative or non-finite number");
            switch (row[0])
            {
                case MinuteTier or HourTier or DayTier when row.Length == HistorySample.Fields + 1 && row[2] >= 1:
                    var list = row[0] switch { MinuteTier => log.minutes, HourTier => log.hours, _ => log.days };
                    var sample = HistorySample.FromRow(row);
                    if (list.Count > 0 && sample.Time < list[^1].Time)
                        return (null, "samples out of order");
                    list.Add(sample);
                    break;
                case HistoryMark.Tier when row.Length == 4 && Enum.IsDefined((HistoryEvent)(int)row[2]) && row[3] == Math.Floor(row[3]):
                    log.marks.Add(HistoryMark.FromRow(row));
                    break;
                default:
                    return (null, $"a row of {row.Length} numbers starting {row[0]}");
            }
        }
        return (log, null);
    }
}
