/*
 * Lets tests refer to save values by name: Make builds the value, Save and Load take it as a plain
 * object to and from the store's typed overloads, and Describe gives text to compare. Makers,
 * Loaders and the switches in Save and Describe have to cover the same types, because a type
 * missing from one of them fails only at run time. Other tests use the keys of Makers as plain
 * strings, so renaming one breaks them.
 */
using Kelvaro.Engine.Saving;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>
/// Named values of every type a save store holds, with the edge values that break naive storage, and helpers
/// that save or load a value through the overload its type picks.
/// </summary>
internal static class SaveCases
{
    /// <summary>
    /// The unusual NaNs are built from raw bits, since they differ from double.NaN in nothing else.
    /// The tick count 638_712_345_678_901_234 ends 4 ticks past a whole microsecond and is too
    /// large for a double to hold exactly, so rounding the time or passing it through a double
    /// changes it. The longest rows hold 21 numbers: -10 to 10 for int, and 18 small multiples plus
    /// NaN and both infinities for double.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Makers = new()
    {
        ["double zero"] = () => 0.0,
        ["double negative zero"] = () => -0.0,
        ["double NaN"] = () => double.NaN,
        ["double NaN with a payload"] = () => BitConverter.Int64BitsToDouble(0x7FF8_0000_DEAD_BEEF),
        ["double signalling NaN"] = () => BitConverter.Int64BitsToDouble(0x7FF0_0000_0000_0001),
        ["double +infinity"] = () => double.PositiveInfinity,
        ["double -infinity"] = () => double.NegativeInfinity,
        ["double epsilon"] = () => double.Epsilon,
        ["double max"] = () => double.MaxValue,
        ["double min"] = () => double.MinValue,
        ["double one tenth"] = () => 0.1,
        ["double one"] = () => 1.0,
        ["int min"] = () => int.MinValue,
        ["int max"] = () => int.MaxValue,
        ["int one"] = () => 1,
        ["bool true"] = () => true,
        ["bool false"] = () => false,
        ["date min"] = () => DateTime.MinValue,
        ["date max"] = () => DateTime.MaxValue,
        ["date utc to the tick"] = () => new DateTime(638_712_345_678_901_234, DateTimeKind.Utc),
        ["date local to the tick"] = () => new DateTime(638_712_345_678_901_234, DateTimeKind.Local),
        ["date unspecified to the tick"] = () => new DateTime(638_712_345_678_901_234, DateTimeKind.Unspecified),
        ["dates none"] = () => Array.Empty<DateTime>(),
        ["dates mixed"] = () => new[]
        {
            DateTime.MinValue,
            new DateTime(1, DateTimeKind.Local),
            new DateTime(638_712_345_678_901_234, DateTimeKind.Utc),
            DateTime.MaxValue,
        },
        ["dates first only"] = () => new[] { DateTime.MinValue },
        ["int rows none"] = () => Array.Empty<int[]>(),
        ["int rows of 0, 1 and 21"] = () => new[] { [], [int.MinValue], Enumerable.Range(-10, 21).ToArray() },
        ["int rows all empty"] = () => new int[][] { [], [] },
        ["int rows [1] []"] = () => new int[][] { [1], [] },
        ["int rows [1]"] = () => new int[][] { [1] },
        ["int rows [1 2]"] = () => new int[][] { [1, 2] },
        ["int rows [1] [2]"] = () => new int[][] { [1], [2] },
        ["double rows none"] = () => Array.Empty<double[]>(),
        ["double rows of 0, 1 and 21"] = () => new[]
        {
            [],
            [-0.0],
            Enumerable.Range(0, 18).Select(i => i * 1.1e-7).Concat([double.NaN, double.PositiveInfinity, double.NegativeInfinity]).ToArray(),
        },
        ["double rows [0]"] = () => new double[][] { [0.0] },
        ["double rows [-0]"] = () => new double[][] { [-0.0] },
    };

    /// <summary>
    /// The type of each out variable picks the TryLoad overload. Tuple elements are evaluated from
    /// left to right, so value is read after TryLoad has set it; swapping the two would not
    /// compile.
    /// </summary>
    private static readonly Dictionary<Type, Func<ISaveStore, string, (bool Found, object Value)>> Loaders = new()
    {
        [typeof(double)] = (store, key) => (store.TryLoad(key, out double value), value),
        [typeof(int)] = (store, key) => (store.TryLoad(key, out int value), value),
        [typeof(bool)] = (store, key) => (store.TryLoad(key, out bool value), value),
        [typeof(DateTime)] = (store, key) => (store.TryLoad(key, out DateTime value), value),
        [typeof(DateTime[])] = (store, key) => (store.TryLoad(key, out DateTime[] value), value),
        [typeof(int[][])] = (store, key) => (store.TryLoad(key, out int[][] value), value),
        [typeof(double[][])] = (store, key) => (store.TryLoad(key, out double[][] value), value),
    };

    public static IEnumerable<string> AllNames => Makers.Keys;

    /// <summary>
    /// A theory row carries just the name, and the test builds the value itself with Make.
    /// </summary>
    public static TheoryData<string> Names => new(Makers.Keys);

    /// <summary>
    /// Taken from Loaders, so the list matches exactly the types Load can handle.
    /// </summary>
    public static IEnumerable<Type> Types => Loaders.Keys;

    /// <summary>A new instance each call, so equal arrays are never the same reference.</summary>
    public static object Make(string name) => Makers[name]();

    /// <summary>
    /// Overloads are chosen at compile time, so a value held as object must first be matched to its
    /// real type. A boxed 1 matches int and never double, which keeps "int one" and "double one"
    /// apart.
    /// </summary>
    public static void Save(ISaveStore store, string key, object value)
    {
        switch (value)
        {
            case double number: store.Save(key, number); break;
            case int number: store.Save(key, number); break;
            case bool flag: store.Save(key, flag); break;
            case DateTime date: store.Save(key, date); break;
            case DateTime[] dates: store.Save(key, dates); break;
            case int[][] rows: store.Save(key, rows); break;
            case double[][] rows: store.Save(key, rows); break;
            default: throw new ArgumentException($"No save overload for {value.GetType().Name}.", nameof(value));
        }
    }

    /// <summary>
    /// The type must be one of the keys of Loaders, matched exactly; another one throws
    /// KeyNotFoundException. When Found is false, Value is whatever TryLoad left in its out
    /// argument.
    /// </summary>
    public static (bool Found, object Value) Load(ISaveStore store, string key, Type type) => Loaders[type](store, key);

    /// <summary>Text that differs whenever two values differ in type or in any stored bit.</summary>
    public static string Describe(object value) => value switch
    {
        double number => $"double {BitConverter.DoubleToInt64Bits(number):X16}",
        int number => $"int {number}",
        bool flag => $"bool {flag}",
        DateTime date => $"date {date.Ticks} {date.Kind}",
        DateTime[] dates => $"dates [{string.Join(", ", dates.Select(date => Describe(date)))}]",
        int[][] rows => $"int rows {Rows(rows, number => number.ToString())}",
        double[][] rows => $"double rows {Rows(rows, number => BitConverter.DoubleToInt64Bits(number).ToString("X16"))}",
        _ => throw new ArgumentException($"Not a save value: {value.GetType().Name}.", nameof(value)),
    };

    /// <summary>
    /// Brackets around each row and the count at the end keep the row structure visible: [1 2]
    /// gives "[[1 2]] of 1", [1] [2] gives "[[1] [2]] of 2", no rows give "[] of 0" and one empty
    /// row gives "[[]] of 1".
    /// </summary>
    private static string Rows<T>(T[][] rows, Func<T, string> describe) =>
        $"[{string.Join(" ", rows.Select(row => $"[{string.Join(" ", row.Select(describe))}]"))}] of {rows.Length}";
}
