namespace Kelvaro.Engine.Saving;

/// <summary>
/// The save file's layout, shared by its reader and writer:
/// <c>{"format": 1, "values": {"key": {"type": tag, "value": ...}}}</c>.
/// Doubles are written as their 64-bit pattern in 16 hex digits, because JSON numbers cannot hold NaN, the
/// infinities or a NaN's payload. DateTimes are <c>{"ticks": n, "kind": "Utc"|"Local"|"Unspecified"}</c>.
/// </summary>
internal static class SaveFileFormat
{
    public const int Version = 1;

    public const string Double = "double";
    public const string Int = "int";
    public const string Bool = "bool";
    public const string Date = "dateTime";
    public const string Dates = "dateTime[]";
    public const string IntRows = "int[][]";
    public const string DoubleRows = "double[][]";

    public static string TagOf(object value) => value switch
    {
        double => Double,
        int => Int,
        bool => Bool,
        DateTime => Date,
        DateTime[] => Dates,
        int[][] => IntRows,
        double[][] => DoubleRows,
        _ => throw new ArgumentException($"A save store cannot hold a {value.GetType().Name}.", nameof(value)),
    };
}
