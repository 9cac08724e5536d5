using System.Runtime.InteropServices;

namespace Kelvaro.Engine.Saving;

/// <summary>Copying and exact comparison of the value types a save store holds.</summary>
internal static class SaveValue
{
    /// <summary>A copy no one else holds a reference to. Scalars are immutable boxes and pass through.</summary>
    public static object Copy(object value) => value switch
    {
        DateTime[] items => items.ToArray(),
        int[][] rows => CopyRows(rows),
        double[][] rows => CopyRows(rows),
        _ => value,
    };

    /// <summary>
    /// Equal down to the stored bits: -0.0 differs from 0.0, NaNs compare by payload, and a DateTime's Kind counts.
    /// </summary>
    public static bool Same(object a, object b) => (a, b) switch
    {
        (double x, double y) => BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y),
        (DateTime x, DateTime y) => SameDate(x, y),
        (DateTime[] x, DateTime[] y) => x.Length == y.Length && x.Zip(y).All(pair => SameDate(pair.First, pair.Second)),
        (int[][] x, int[][] y) => SameRows(x, y),
        (double[][] x, double[][] y) => SameRows(x, y),
        _ => a.Equals(b),
    };

    /// <summary>About the bytes the value takes in a save file: enough to tell a small value from a large one.</summary>
    public static long SizeOf(object value) => value switch
    {
        DateTime[] items => 40L * items.Length,
        int[][] rows => rows.Sum(row => 4 + 12L * row.Length),
        double[][] rows => rows.Sum(row => 4 + 20L * row.Length),
        DateTime => 40,
        _ => 20,
    };

    public static T[][] CopyRows<T>(T[][] rows) =>
        Array.ConvertAll(rows, row => row?.ToArray() ?? throw new ArgumentException("A saved array has a null row.", nameof(rows)));

    private static bool SameDate(DateTime x, DateTime y) => x.Ticks == y.Ticks && x.Kind == y.Kind;

    private static bool SameRows<T>(T[][] x, T[][] y)
        where T : unmanaged =>
        x.Length == y.Length
        && x.Zip(y).All(pair => MemoryMarshal.AsBytes(pair.First.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(pair.Second.AsSpan())));
}
