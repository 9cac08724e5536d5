namespace Kelvaro.Game.Panels;

/// <summary>
/// The value axis of a chart: from zero up on an even scale, or by powers of ten once the values span more
/// than two of them, so that an income grown a millionfold still shows its early days. Its ticks are round
/// values on the axis: even steps of 1, 2 or 5 times a power of ten, or powers of ten.
/// </summary>
public readonly record struct ChartScale(double Low, double High, bool IsLog, double Step)
{
    /// <summary>The most ticks an axis carries, its ends included.</summary>
    public const int MostTicks = 6;

    /// <summary>Below this ratio of the largest value to the smallest the axis stays even.</summary>
    private const double LogFrom = 100;

    /// <summary>
    /// The axis that holds <paramref name="values"/>, by powers of ten when they span many and <paramref name="mayBeLog"/>;
    /// the smallest even one holding 1 when there are none.
    /// </summary>
    public static ChartScale For(ReadOnlySpan<double> values, bool mayBeLog = true)
    {
        double largest = 0;
        double smallest = double.PositiveInfinity;
        foreach (double value in values)
        {
            largest = Math.Max(largest, value);
            if (value > 0)
                smallest = Math.Min(smallest, value);
        }
        if (mayBeLog && largest >= LogFrom * Math.Max(1, smallest))
        {
            // Amounts below one are written as 0, so the axis starts at one at the lowest.
            double lowPower = Math.Max(0, Math.Floor(Math.Log10(smallest)));
            double highPower = Math.Ceiling(Math.Log10(largest));
            double decades = Math.Ceiling((highPower - lowPower) / (MostTicks - 1));
            // A double holds no power of ten past 308.
            highPower = Math.Min(lowPower + decades * Math.Ceiling((highPower - lowPower) / decades), 308);
            return new ChartScale(Math.Pow(10, lowPower), Math.Pow(10, highPower), true, decades);
        }
        double step = RoundStep(Math.Max(1, largest) / (MostTicks - 2));
        return new ChartScale(0, step * Math.Max(1, Math.Ceiling(largest / step)), false, step);
    }

    /// <summary>Where <paramref name="value"/> lies, from 0 at the bottom to 1 at the top; values beyond are held at the ends.</summary>
    public double Place(double value)
    {
        double place = IsLog
            ? (value <= 0 ? 0 : Math.Log10(value / Low) / Math.Log10(High / Low))
            : (value - Low) / (High - Low);
        return Math.Clamp(place, 0, 1);
    }

    /// <summary>The ticks from the bottom up, written into <paramref name="ticks"/>; returns how many.</summary>
    public int Ticks(Span<double> ticks)
    {
        int count = 0;
        if (IsLog)
        {
            for (double power = Math.Log10(Low); power <= Math.Log10(High) + 0.5 && count < ticks.Length; power += Step)
                ticks[count++] = Math.Pow(10, Math.Round(power));
            return count;
        }
        for (int i = 0; Low + i * Step <= High * (1 + 1e-9) && count < ticks.Length; i++)
            ticks[count++] = Low + i * Step;
        return count;
    }

    // 1, 2 or 5 times a power of ten, the smallest of them at or above the wanted step; steps are whole numbers.
    private static double RoundStep(double wanted)
    {
        double power = Math.Pow(10, Math.Floor(Math.Log10(wanted)));
        double leading = wanted / power;
        double step = power * (leading <= 1 ? 1 : leading <= 2 ? 2 : leading <= 5 ? 5 : 10);
        return Math.Max(1, step);
    }
}
