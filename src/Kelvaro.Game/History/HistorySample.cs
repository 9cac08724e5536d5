namespace Kelvaro.Game.History;

/// <summary>
/// The game's numbers at one moment, or over an hour or a day of such moments folded together: the time (seconds
/// of the game's clock since 1970, the bucket's start once folded), how many minute samples it stands for, the
/// points held, points per second (the mean over the samples), points per tap, taps in its minutes, diamonds and
/// fevers so far.
/// </summary>
public readonly record struct HistorySample(double Time, double Count, double Points, double PerSecond, double PerTap, double Taps, double Diamonds, double Fevers)
{
    public const int Fields = 8;

    /// <summary>Taps per minute over the minutes the sample stands for.</summary>
    public double TapsPerMinute => Taps / Count;

    /// <summary>This sample and a later one as one: the later one's levels, the mean income, the taps added up.</summary>
    public HistorySample FoldedWith(HistorySample later) => later with
    {
        Time = Time,
        Count = Count + later.Count,
        PerSecond = (PerSecond * Count + later.PerSecond * later.Count) / (Count + later.Count),
        Taps = Taps + later.Taps,
    };

    public double[] ToRow(int tier) => [tier, Time, Count, Points, PerSecond, PerTap, Taps, Diamonds, Fevers];

    public static HistorySample FromRow(double[] row) => new(row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8]);
}
