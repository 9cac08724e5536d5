namespace Kelvaro.Testing;

/// <summary>
/// A history of the last hour as the history file holds it, to chart: five minute samples whose income
/// spans eight powers of ten, their taps, and a fever and a factory level bought between them.
/// </summary>
public static class PreparedHistory
{
    /// <summary>How long before now each sample was taken, oldest first, in seconds.</summary>
    public static readonly double[] Ages = [3000, 2400, 1800, 1200, 600];

    public static readonly double[] PerSecond = [10, 1e3, 1e5, 1e7, 1e9];

    public static readonly double[] Taps = [0, 30, 60, 90, 120];

    /// <summary>The fever's age in seconds; the factory level (of the third factory) was bought 10 minutes later.</summary>
    public const double FeverAge = 1500;

    public const double FactoryAge = 900;

    /// <summary>The rows of the history at <paramref name="now"/> (seconds since 1970): the samples, then the marks.</summary>
    public static double[][] Rows(double now)
    {
        var rows = new List<double[]>();
        for (int i = 0; i < Ages.Length; i++)
            rows.Add([0, now - Ages[i], 1, 1000 * (i + 1), PerSecond[i], 5, Taps[i], 0, 0]);
        rows.Add([3, now - FeverAge, 3, 0]);
        rows.Add([3, now - FactoryAge, 0, 2]);
        return [.. rows];
    }
}
