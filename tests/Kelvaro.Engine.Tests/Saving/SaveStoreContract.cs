/*
 * Holds the tests that a save store must pass whatever it keeps its values in. A derived test
 * class supplies Open and Reopen, and xUnit then runs the inherited tests against that store. A
 * typical test saves through Open, passes the store to Reopen and checks what the returned store
 * loads, so values must survive from one run to the next. SaveCases provides the sample values and
 * calls the right overload for a type known only at run time.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>What every save store promises, run once per store.</summary>
public abstract class SaveStoreContract
{
    /// <summary>
    /// The tests read the store's messages here, so Open and Reopen must hand this log to the
    /// stores they create.
    /// </summary>
    protected MemoryLog Log { get; } = new();

    protected abstract ISaveStore Open();

    /// <summary>The store as the next run of the game would see it.</summary>
    protected abstract ISaveStore Reopen(ISaveStore store);

    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void A_value_comes_back_exactly_and_with_its_type(string name)
    {
        object value = SaveCases.Make(name);
        ISaveStore store = Open();
        SaveCases.Save(store, "value", value);

        var (found, loaded) = SaveCases.Load(Reopen(store), "value", value.GetType());

        Assert.True(found);
        // Descriptions are compared because they name the type along with the content, as in "int
        // rows [[1 2] [3]] of 2", and so work for nested arrays too.
        Assert.Equal(SaveCases.Describe(value), SaveCases.Describe(loaded));
    }

    [Fact]
    public void Values_of_every_type_live_side_by_side()
    {
        ISaveStore store = Open();
        // Each case name doubles as the key, so one store holds all the sample values at once.
        foreach (string name in SaveCases.AllNames)
            SaveCases.Save(store, name, SaveCases.Make(name));

        ISaveStore reopened = Reopen(store);

        foreach (string name in SaveCases.AllNames)
        {
            object expected = SaveCases.Make(name);
            var (found, loaded) = SaveCases.Load(reopened, name, expected.GetType());
            Assert.True(found, name);
            Assert.Equal(SaveCases.Describe(expected), SaveCases.Describe(loaded));
        }
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// The message uses the runtime's own type names, such as Double and Int32[][], for both the
    /// type held and the type asked for.
    /// </summary>
    [Theory]
    [InlineData("double one", typeof(int[][]), "Save key \"levels\" is damaged (holds a Double, expected Int32[][]); it starts from its value at creation.")]
    [InlineData("int one", typeof(double), "Save key \"levels\" is damaged (holds a Int32, expected Double); it starts from its value at creation.")]
    [InlineData("int rows [1]", typeof(double[][]), "Save key \"levels\" is damaged (holds a Int32[][], expected Double[][]); it starts from its value at creation.")]
    [InlineData("dates mixed", typeof(DateTime), "Save key \"levels\" is damaged (holds a DateTime[], expected DateTime); it starts from its value at creation.")]
    public void Loading_another_type_answers_false_and_says_why_in_the_log(string name, Type asked, string line)
    {
        ISaveStore store = Open();
        SaveCases.Save(store, "levels", SaveCases.Make(name));
        store = Reopen(store);

        var (found, _) = SaveCases.Load(store, "levels", asked);

        Assert.False(found);
        Assert.Equal(line, Log.Lines[0]);
    }

    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void Loading_any_other_type_drops_the_key_with_one_log_line(string name)
    {
        object value = SaveCases.Make(name);
        foreach (Type other in SaveCases.Types.Where(type => type != value.GetType()))
        {
            // A failed load drops the key, so each wrong type needs the value saved afresh.
            ISaveStore store = Open();
            SaveCases.Save(store, "levels", value);
            store = Reopen(store);
            // The log is shared by all rounds of the loop, so the test counts the lines before and
            // after. The filter ignores messages about anything other than a save key.
            int before = Log.Lines.Count(line => line.StartsWith("Save key", StringComparison.Ordinal));

            var (found, missing) = SaveCases.Load(store, "levels", other);

            Assert.False(found, other.Name);
            Assert.Equal(SaveCases.Describe(EmptyOf(other)), SaveCases.Describe(missing));
            Assert.Equal(before + 1, Log.Lines.Count(line => line.StartsWith("Save key", StringComparison.Ordinal)));
            Assert.Contains($"expected {other.Name})", Log.Lines.Last(line => line.StartsWith("Save key", StringComparison.Ordinal)));
            Assert.False(store.HasKey("levels"));
            // Even the right type finds nothing now, because the failed load removed the value and
            // did not merely hide it.
            Assert.False(SaveCases.Load(store, "levels", value.GetType()).Found);
        }
    }

    [Fact]
    public void A_missing_key_answers_false_with_an_empty_value_and_no_log_line()
    {
        ISaveStore store = Reopen(Open());

        foreach (Type type in SaveCases.Types)
        {
            var (found, value) = SaveCases.Load(store, "nothing here", type);
            Assert.False(found, type.Name);
            Assert.Equal(SaveCases.Describe(EmptyOf(type)), SaveCases.Describe(value));
        }
        Assert.False(store.HasKey("nothing here"));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Saving_another_type_under_a_key_replaces_the_value()
    {
        ISaveStore store = Open();
        store.Save("coins", 12);
        store.Save("coins", 12.5);
        store = Reopen(store);

        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(12.5, coins);
        // This must come after the double has been checked, because asking for the wrong type
        // drops the key.
        Assert.False(store.TryLoad("coins", out int _));
    }

    [Fact]
    public void Arrays_are_copied_on_save_and_on_load()
    {
        DateTime when = new(638_712_345_678_901_234, DateTimeKind.Utc);
        DateTime[] dates = [when];
        int[][] levels = [[1, 2], [3]];
        double[][] rates = [[0.5]];
        ISaveStore store = Open();
        store.Save("dates", dates);
        store.Save("levels", levels);
        store.Save("rates", rates);

        // The originals are changed after saving but before reopening, so a store that kept
        // references would show it. The edits hit both the outer array and an inner row, which a
        // copy of the outer array alone would not withstand.
        dates[0] = DateTime.MaxValue;
        levels[0][1] = 99;
        levels[1] = [4, 5, 6];
        rates[0][0] = -1;
        store = Reopen(store);
        Assert.True(store.TryLoad("dates", out DateTime[] loadedDates));
        Assert.True(store.TryLoad("levels", out int[][] loadedLevels));
        Assert.True(store.TryLoad("rates", out double[][] loadedRates));
        // Now the loaded arrays are changed in the same way; loading again from the same store
        // must still give the saved values.
        loadedDates[0] = DateTime.MinValue;
        loadedLevels[0][0] = 99;
        loadedRates[0] = [];

        Assert.True(store.TryLoad("dates", out DateTime[] again));
        Assert.Equal([when], again);
        Assert.True(store.TryLoad("levels", out int[][] levelsAgain));
        Assert.Equal("int rows [[1 2] [3]] of 2", SaveCases.Describe(levelsAgain));
        Assert.True(store.TryLoad("rates", out double[][] ratesAgain));
        Assert.Equal(SaveCases.Describe(new[] { new[] { 0.5 } }), SaveCases.Describe(ratesAgain));
    }

    [Fact]
    public void A_null_array_or_row_is_refused_and_nothing_is_stored()
    {
        ISaveStore store = Open();

        Assert.Throws<ArgumentNullException>(() => store.Save("dates", (DateTime[])null!));
        // One good row stands before the null one, so the value must be refused whole and not
        // stored up to the bad row. Assert.Throws wants the exact type, so an
        // ArgumentNullException would not pass here.
        Assert.Throws<ArgumentException>(() => store.Save("levels", new[] { [1], (int[])null! }));
        Assert.Throws<ArgumentException>(() => store.Save("rates", new[] { (double[])null! }));

        store = Reopen(store);
        Assert.False(store.HasKey("dates"));
        Assert.False(store.HasKey("levels"));
        Assert.False(store.HasKey("rates"));
    }

    /// <summary>
    /// The value a failed load should hand out. Arrays are listed by hand because Activator cannot
    /// create one without a length; the other types give their defaults, such as 0 for int.
    /// </summary>
    private static object EmptyOf(Type type) => type switch
    {
        _ when type == typeof(DateTime[]) => Array.Empty<DateTime>(),
        _ when type == typeof(int[][]) => Array.Empty<int[]>(),
        _ when type == typeof(double[][]) => Array.Empty<double[]>(),
        _ => Activator.CreateInstance(type)!,
    };
}
