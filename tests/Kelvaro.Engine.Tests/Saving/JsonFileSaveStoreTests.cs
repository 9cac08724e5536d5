/*
 * Runs JsonFileSaveStore against a real temporary folder and looks at what it leaves there:
 * save.json, the numbered files in backups and the temporary file. Most tests save values, call
 * Flush and then open a second store on the same folder, because that one can know only what
 * reached the disk. The store takes its time from a ManualClock, so a test chooses the moments in
 * the backup names by moving that clock before it flushes. Failures are read from the store's
 * Failure and from the lines in a MemoryLog.
 */
using System.Text.Json;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>How the file store writes: only on change, through a backup, in a readable layout.</summary>
public sealed class JsonFileSaveStoreTests : IDisposable
{
    /// <summary>
    /// A write time that no write during a test can produce, so a rewrite shows even when the
    /// content stays the same.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    private readonly TempFolder folder = new();

    /// <summary>
    /// Oldest first: a backup's name begins with a number padded to eight digits, so ordinal order
    /// is the order of making, and the last element is the newest.
    /// </summary>
    private string[] Backups() => [.. Directory.GetFiles(folder["backups"], "save-*.json").Order(StringComparer.Ordinal)];

    /// <summary>
    /// Reads the moment saved under "when" in one backup. It copies the backup as save.json into a
    /// side folder and opens a store there with its own log, so the folder and log under test stay
    /// as they are.
    /// </summary>
    private DateTime Load(string backup)
    {
        string copy = Path.Combine(folder.Root, "copy");
        Directory.CreateDirectory(copy);
        // The side folder is used again for each backup, so the copy of the one before must be
        // replaced.
        File.Copy(backup, Path.Combine(copy, "save.json"), overwrite: true);
        Assert.True(new JsonFileSaveStore(copy, clock, new MemoryLog()).TryLoad("when", out DateTime when));
        return when;
    }
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));

    /// <summary>
    /// Pairs that a loose comparison could take for equal: 0.0 == -0.0 holds, NaN.Equals accepts a
    /// NaN with another payload, and DateTime equality compares ticks but not the kind. A store
    /// that skipped its write on such a comparison would lose the change.
    /// </summary>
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

        // The first flush follows no save at all, the second follows a save of a freshly made
        // equal value; neither may touch the file.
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
        // Compared by description, since Equals would take -0.0 for 0.0 and ignore the kind of a
        // DateTime.
        Assert.Equal(SaveCases.Describe(changed), SaveCases.Describe(loaded));
    }

    [Fact]
    public void Each_flush_adds_a_backup_identical_to_the_save_file()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        store.Save("coins", 2.0);
        store.Flush();

        string[] backups = Backups();
        Assert.Equal(2, backups.Length);
        Assert.Equal(File.ReadAllBytes(folder["save.json"]), File.ReadAllBytes(backups[^1]));
        Assert.NotEqual(File.ReadAllBytes(backups[0]), File.ReadAllBytes(backups[1]));
        // The temporary file must be gone once a flush has succeeded.
        Assert.False(File.Exists(folder["save.json.tmp"]));
    }

    [Fact]
    public void Backups_keep_the_last_five_saves_and_the_first_save_of_each_of_the_last_seven_days()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        var made = new List<(int Day, int Hour)>();
        // Ten days of play, three saves a day at 9, 13 and 21 o'clock.
        for (int day = 0; day < 10; day++)
        {
            foreach (int hour in (int[])[9, 13, 21])
            {
                clock.Now = new DateTime(2026, 12, 1 + day, hour, 0, 0, DateTimeKind.Local);
                store.Save("when", clock.Now);
                store.Flush();
                made.Add((day, hour));
            }
        }

        var kept = Backups().Select(path => Load(path)).ToArray();

        // The last five saves are day 8 at 13 and 21 and day 9 at 9, 13 and 21. The first saves of
        // days 3 to 9 add seven more, of which day 9 at 9 is already there, so Distinct leaves 5 +
        // 7 - 1 = 11 backups.
        var expected = made.TakeLast(5).Concat(Enumerable.Range(3, 7).Select(day => (day, 9))).Distinct()
            .Select(m => new DateTime(2026, 12, 1 + m.Item1, m.Item2, 0, 0, DateTimeKind.Local)).Order();
        Assert.Equal(expected, kept.Order());
    }

    [Fact]
    public void Backups_stay_in_the_order_they_were_made_when_the_clock_is_set_back()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        // The second backup now carries an earlier date in its name than the first, so only the
        // number in front tells which is newer.
        clock.Advance(-3 * 86400);
        store.Save("coins", 2.0);
        store.Flush();
        // Without the main file the store has to pick a backup, and the coins tell which one it
        // took.
        File.Delete(folder["save.json"]);

        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("coins", out double coins));
        Assert.Equal(2.0, coins);
    }

    [Fact]
    public void Backups_at_the_last_number_there_is_are_numbered_again_in_their_order_and_pruned_by_the_same_rule()
    {
        var yesterday = new DateTime(2026, 12, 21, 9, 0, 0, DateTimeKind.Local);
        // A store in a folder of its own makes valid save files, which are then copied in under
        // chosen names.
        var source = new JsonFileSaveStore(folder["source"], clock, log);
        Directory.CreateDirectory(folder["backups"]);
        // No number follows long.MaxValue, so the store cannot simply count one up from the newest
        // backup.
        foreach (var (number, when) in new[] { (long.MaxValue - 1, yesterday), (long.MaxValue, yesterday.AddHours(1)) })
        {
            source.Save("when", when);
            source.Flush();
            File.Copy(folder["source/save.json"], folder[$"backups/save-{number}-{when:yyyyMMdd-HHmmss}.json"]);
        }
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        var made = new List<DateTime>();
        for (int minute = 0; minute < 7; minute++)
        {
            clock.Now = new DateTime(2026, 12, 22, 12, minute, 0, DateTimeKind.Local);
            store.Save("when", clock.Now);
            store.Flush();
            made.Add(clock.Now);
        }

        // Eight digits in each name show that the 19-digit numbers have been replaced.
        Assert.All(Backups(), path => Assert.Matches(@"save-\d{8}-\d{8}-\d{6}\.json$", path));
        // Of the seven new saves, minutes 2 to 6 are the last five, and minute 0 stays as the
        // first of its day. Of the two copied in, 9 o'clock stays as the first of the day before;
        // 10 o'clock and minute 1 are pruned.
        Assert.Equal(made.TakeLast(5).Append(made[0]).Append(yesterday).Order(), Backups().Select(Load).Order());
        // With the main file gone, the newest moment can only be found through the new numbers.
        File.Delete(folder["save.json"]);
        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("when", out DateTime newest));
        Assert.Equal(made[^1], newest);
    }

    /// <summary>
    /// Only the first row is a real moment, as 2028 is a leap year. The others have a 29 February
    /// in 2027, month 13, year 0, hour 24, minute 60, second 60, and a month written in digits
    /// outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("save-00000007-20280229-235959.json", true)]
    [InlineData("save-00000007-20270229-120000.json", false)]
    [InlineData("save-00000007-20261301-120000.json", false)]
    [InlineData("save-00000007-00001222-120000.json", false)]
    [InlineData("save-00000007-20261222-240000.json", false)]
    [InlineData("save-00000007-20261222-126000.json", false)]
    [InlineData("save-00000007-20261222-120060.json", false)]
    [InlineData("save-00000007-2026\u0661\u066222-120000.json", false)]
    public void A_file_in_the_backups_counts_as_one_only_when_its_name_holds_a_real_moment(string name, bool counts)
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        // The content is a valid save in each row, so the name alone decides.
        File.Copy(folder["save.json"], folder[$"backups/{name}"]);

        store.Save("coins", 2.0);
        store.Flush();

        // A backup's number follows the newest one's; a file that is none is left alone.
        var names = Backups().Select(Path.GetFileName).ToArray();
        Assert.Contains(name, names);
        // If the file counts, its number 7 leads to 8; if not, the store's own first backup,
        // number 1, leads to 2.
        Assert.Equal(counts, names.Any(n => n!.StartsWith("save-00000008-", StringComparison.Ordinal)));
        Assert.Equal(!counts, names.Any(n => n!.StartsWith("save-00000002-", StringComparison.Ordinal)));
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
    public void A_failed_write_is_logged_once_and_tried_again_only_after_a_retry()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("level", 4);
        // A folder at the path of the temporary file makes the write fail.
        Directory.CreateDirectory(folder["save.json.tmp"]);

        for (int frame = 0; frame < 5; frame++)
            store.Flush();
        // This retry meets the same folder. The single log line below shows that neither the
        // repeated flushes nor the second failure adds another.
        store.RetryAtNextFlush();
        store.Flush();

        Assert.False(File.Exists(folder["save.json"]));
        Assert.Equal(SaveFailureKind.InTheWay, store.Failure?.Kind);
        Assert.Single(log.Lines);
        Assert.StartsWith($"Could not write the save file \"{folder["save.json"]}\"", log.Lines[0]);

        Directory.Delete(folder["save.json.tmp"]);
        // The way is clear now, but a flush after a failure does nothing until a retry is asked
        // for.
        store.Flush();
        Assert.False(File.Exists(folder["save.json"]));

        store.RetryAtNextFlush();
        store.Flush();
        Assert.Null(store.Failure);
        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("level", out int level));
        Assert.Equal(4, level);
    }

    [Fact]
    public void A_data_folder_under_a_file_fails_as_a_missing_folder()
    {
        // A file stands where a parent folder would have to be, so the data folder cannot be
        // created.
        File.WriteAllText(folder["file"], "");
        var store = new JsonFileSaveStore(Path.Combine(folder["file"], "data"), clock, log);
        store.Save("level", 4);

        store.Flush();

        Assert.NotNull(store.Failure);
        // Rules out only the catch-all kind and leaves open which specific one is reported.
        Assert.NotEqual(SaveFailureKind.Other, store.Failure.Kind);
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
        // 1.5 has sign 0, exponent bits 3FF and only the top fraction bit set, which gives 3FF8
        // followed by zeros.
        Assert.Equal("3FF8000000000000", values.GetProperty("coins").GetProperty("value").GetString());
        // JSON has no number for infinity, but its bit pattern can be written like that of any
        // other double.
        Assert.Equal("FFF0000000000000", values.GetProperty("speed").GetProperty("value").GetString());
        Assert.Equal("dateTime", values.GetProperty("seen").GetProperty("type").GetString());
        // The ticks are above 2^53, so a reader that went through a double would lose the last
        // digits.
        Assert.Equal(638_712_345_678_901_234, values.GetProperty("seen").GetProperty("value").GetProperty("ticks").GetInt64());
        Assert.Equal("Utc", values.GetProperty("seen").GetProperty("value").GetProperty("kind").GetString());
        Assert.Equal("int[][]", values.GetProperty("levels").GetProperty("type").GetString());
        JsonElement rows = values.GetProperty("levels").GetProperty("value");
        Assert.Equal(2, rows.GetArrayLength());
        // An empty row keeps its place as an empty array and is not dropped.
        Assert.Equal(0, rows[0].GetArrayLength());
        Assert.Equal(7, rows[1][0].GetInt32());
    }

    public void Dispose() => folder.Dispose();
}
