using System.Text.Json;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>How the file store writes: only on change, through a backup, in a readable layout.</summary>
public sealed class JsonFileSaveStoreTests : IDisposable
{
    private static readonly DateTime LongAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new(LongAgo);

    public static TheoryData<string, string> ChangedPairs => new()
    {
        { "double zero", "double negative zero" },
        { "double NaN", "double NaN with a payload" },
        { "double one", "int one" },
        { "date utc to the tick", "date local to the tick" },
        { "dates mixed", "dates first only" },
        { "int rows [1] []", "int rows [1]" },
        { "int rows [1 2]", "int rows [1] [2]" },
        { "double rows [0]", "double rows [-0]" },
    };

    [Fact]
    public void Flush_with_nothing_saved_writes_nothing()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);

        store.Flush();

        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Theory]
    [MemberData(nameof(SaveCases.Names), MemberType = typeof(SaveCases))]
    public void Flush_after_saving_equal_values_leaves_the_file_alone(string name)
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        SaveCases.Save(store, "value", SaveCases.Make(name));
        store.Flush();
        File.SetLastWriteTimeUtc(folder["save.json"], LongAgo);

        store.Flush();
        SaveCases.Save(store, "value", SaveCases.Make(name));
        store.Flush();

        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(folder["save.json"]));
        Assert.False(File.Exists(folder["save.json.bak"]));
    }

    [Theory]
    [MemberData(nameof(ChangedPairs))]
    public void A_value_that_differs_only_in_its_bits_kind_type_or_rows_is_written(string first, string second)
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        SaveCases.Save(store, "value", SaveCases.Make(first));
        store.Flush();
        object changed = SaveCases.Make(second);
        SaveCases.Save(store, "value", changed);
        store.Flush();

        var (found, loaded) = SaveCases.Load(new JsonFileSaveStore(folder.Root, clock, log), "value", changed.GetType());

        Assert.True(found);
        Assert.Equal(SaveCases.Describe(changed), SaveCases.Describe(loaded));
    }

    [Fact]
    public void Each_flush_keeps_the_file_before_it_as_the_backup()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        byte[] first = File.ReadAllBytes(folder["save.json"]);
        Assert.False(File.Exists(folder["save.json.bak"]));

        store.Save("coins", 2.0);
        store.Flush();
        byte[] second = File.ReadAllBytes(folder["save.json"]);
        Assert.Equal(first, File.ReadAllBytes(folder["save.json.bak"]));

        store.Save("coins", 3.0);
        store.Flush();
        Assert.Equal(second, File.ReadAllBytes(folder["save.json.bak"]));
        Assert.NotEqual(second, File.ReadAllBytes(folder["save.json"]));
        Assert.False(File.Exists(folder["save.json.tmp"]));
    }

    [Fact]
    public void A_missing_data_folder_is_created_at_the_first_flush()
    {
        string nested = Path.Combine(folder.Root, "kelvaro", "data");
        var store = new JsonFileSaveStore(nested, clock, log);
        store.Save("level", 4);

        store.Flush();

        Assert.True(new JsonFileSaveStore(nested, clock, log).TryLoad("level", out int level));
        Assert.Equal(4, level);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_failed_write_is_logged_and_done_at_the_next_flush()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("level", 4);
        Directory.CreateDirectory(folder["save.json.tmp"]);

        store.Flush();

        Assert.False(File.Exists(folder["save.json"]));
        Assert.Single(log.Lines);
        Assert.StartsWith($"Could not write the save file \"{folder["save.json"]}\"", log.Lines[0]);

        Directory.Delete(folder["save.json.tmp"]);
        store.Flush();

        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("level", out int level));
        Assert.Equal(4, level);
    }

    [Fact]
    public void The_file_tags_each_value_and_keeps_doubles_as_their_bit_pattern()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.5);
        store.Save("speed", double.NegativeInfinity);
        store.Save("seen", new DateTime(638_712_345_678_901_234, DateTimeKind.Utc));
        store.Save("levels", new int[][] { [], [7] });
        store.Flush();

        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(folder["save.json"]));
        JsonElement values = file.RootElement.GetProperty("values");

        Assert.Equal(1, file.RootElement.GetProperty("format").GetInt32());
        Assert.Equal("double", values.GetProperty("coins").GetProperty("type").GetString());
        Assert.Equal("3FF8000000000000", values.GetProperty("coins").GetProperty("value").GetString());
        Assert.Equal("FFF0000000000000", values.GetProperty("speed").GetProperty("value").GetString());
        Assert.Equal("dateTime", values.GetProperty("seen").GetProperty("type").GetString());
        Assert.Equal(638_712_345_678_901_234, values.GetProperty("seen").GetProperty("value").GetProperty("ticks").GetInt64());
        Assert.Equal("Utc", values.GetProperty("seen").GetProperty("value").GetProperty("kind").GetString());
        Assert.Equal("int[][]", values.GetProperty("levels").GetProperty("type").GetString());
        JsonElement rows = values.GetProperty("levels").GetProperty("value");
        Assert.Equal(2, rows.GetArrayLength());
        Assert.Equal(0, rows[0].GetArrayLength());
        Assert.Equal(7, rows[1][0].GetInt32());
    }

    public void Dispose() => folder.Dispose();
}
