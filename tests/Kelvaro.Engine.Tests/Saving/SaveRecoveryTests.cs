/*
 * Damages the save file or its backups, opens a JsonFileSaveStore on them and checks what it
 * loaded, kept aside and logged. Recovery runs in the store's constructor, so opening the store is
 * the step under test. Many tests begin with WriteTwoGenerations, after which the coins tell which
 * file was read: 2 for the main file and the newest backup, 1 for the older backup. The
 * ManualClock sets the times in the names of backups and of files kept aside.
 */
using System.Text;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>A damaged save must never be lost or overwritten, and the game must always start.</summary>
public sealed partial class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// Each entry turns the bytes of a good save into damaged ones; those that ignore their input
    /// build a whole file. The tests look entries up by key, so a renamed key must change there
    /// too. Some values sit just past a limit: 4294967296 is 2^32, far above the largest int, and
    /// 3155378976000000000 is one tick after DateTime.MaxValue. The oversized file only gains
    /// trailing spaces, which JSON allows, so its size alone makes it damaged.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["garbage bytes"] = _ => [0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x0A],
        ["an empty file"] = _ => [],
        ["truncated JSON"] = good => good[..(good.Length / 2)],
        ["JSON of another shape"] = _ => Text("[1, 2, 3]"),
        ["another format"] = _ => Text("""{"format": 2, "values": {}}"""),
        ["an unknown type tag"] = _ => Entry("\"long\"", "5"),
        ["a double not in hex"] = _ => Entry("\"double\"", "1.5"),
        ["an int out of range"] = _ => Entry("\"int\"", "4294967296"),
        ["ticks past the last DateTime"] = _ => Entry("\"dateTime\"", """{"ticks": 3155378976000000000, "kind": "Utc"}"""),
        ["an unknown DateTime kind"] = _ => Entry("\"dateTime\"", """{"ticks": 0, "kind": "utc"}"""),
        ["a row that is not an array"] = _ => Entry("\"int[][]\"", "[[1], 2]"),
        ["a key written twice"] = _ => Text("""{"format": 1, "values": {"coins": {"type": "int", "value": 1}, "coins": {"type": "int", "value": 2}}}"""),
        ["invalid UTF-8 in a key"] = _ => WithByte("""{"format": 1, "values": {"co#ins": {"type": "int", "value": 1}}}"""),
        ["invalid UTF-8 in a value"] = _ => WithByte("""{"format": 1, "values": {"coins": {"type": "dateTime", "value": {"ticks": 0, "kind": "Utc#"}}}}"""),
        ["invalid UTF-8 in a type tag"] = _ => WithByte("""{"format": 1, "values": {"coins": {"type": "in#t", "value": 1}}}"""),
        ["nesting deeper than a save"] = _ => Entry("\"int[][]\"", new string('[', 5000) + new string(']', 5000)),
        ["a file over 4 MB"] = good => [.. good, .. Enumerable.Repeat((byte)' ', SaveFileReader.MaxBytes)],
    };

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));

    public static TheoryData<string> DamageNames => new(Damages.Keys);

    private string Main => folder["save.json"];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_file_is_kept_aside_byte_for_byte_and_the_newest_backup_is_used(string damage)
    {
        WriteTwoGenerations();
        byte[] damaged = Damages[damage](File.ReadAllBytes(Main));
        File.WriteAllBytes(Main, damaged);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        string aside = Assert.Single(AsideFiles("save.json"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(store.TryLoad("coins", out double coins));
        // The newest backup holds the same values as the main file did, so nothing is lost.
        Assert.Equal(2.0, coins);
        Assert.True(store.TryLoad("level", out int level));
        Assert.Equal(3, level);
        // One line tells of the damaged file and where it went, the other of the backup used
        // instead.
        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith($"Save file \"{Main}\" could not be read (", log.Lines[0]);
        Assert.EndsWith($"); kept it aside as \"{aside}\".", log.Lines[0]);
        Assert.Equal($"Loaded the backup \"{Generations()[0]}\" instead.", log.Lines[1]);
    }

    [Fact]
    public void A_folder_in_place_of_the_save_file_is_moved_aside_whole_and_the_backup_is_used()
    {
        WriteTwoGenerations();
        File.Delete(Main);
        // The folder has content, so the test also shows that it is moved with all it holds.
        Directory.CreateDirectory(Path.Combine(Main, "inside"));
        File.WriteAllText(Path.Combine(Main, "inside", "note.txt"), "kept");

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        string aside = Assert.Single(Directory.GetDirectories(folder.Root, "save.json.damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside", "note.txt")));
        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(2.0, coins);
        // Moving the folder aside has freed the name, so a later flush can write the save file
        // there again.
        store.Save("coins", 4.0);
        store.Flush();
        Assert.Null(store.Failure);
        Assert.True(File.Exists(Main));
    }

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("truncated JSON")]
    [InlineData("an unknown type tag")]
    public void A_damaged_file_without_a_backup_is_kept_aside_and_the_game_starts_empty(string damage)
    {
        var first = new JsonFileSaveStore(folder.Root, clock, log);
        first.Save("coins", 5.0);
        first.Flush();
        // Leaves the damaged main file as the only save there is.
        Directory.Delete(folder["backups"], recursive: true);
        byte[] damaged = Damages[damage](File.ReadAllBytes(Main));
        File.WriteAllBytes(Main, damaged);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
        // Even with nothing to load in its stead, the damaged file is kept and not deleted.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(AsideFiles("save.json"))));
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal("No readable save file or backup; starting with an empty save.", log.Lines[1]);
    }

    [Fact]
    public void Later_flushes_never_overwrite_the_file_kept_aside()
    {
        WriteTwoGenerations();
        byte[] damaged = Damages["truncated JSON"](File.ReadAllBytes(Main));
        File.WriteAllBytes(Main, damaged);
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        string aside = Assert.Single(AsideFiles("save.json"));

        // The first flush creates the main file anew and the second replaces it; neither may touch
        // the copy kept aside.
        store.Save("coins", 10.0);
        store.Flush();
        store.Save("coins", 11.0);
        store.Flush();

        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Single(AsideFiles("save.json"));
        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("coins", out double coins));
        Assert.Equal(11.0, coins);
    }

    [Fact]
    public void Damage_found_twice_is_kept_aside_under_two_names()
    {
        OpenDamaged("first");
        OpenDamaged("second");

        string[] asides = AsideFiles("save.json");

        Assert.Equal(2, asides.Length);
        // Sorted by content, because the order in which a folder lists its files is not
        // guaranteed.
        Assert.Equal(["first", "second"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void The_file_kept_aside_is_named_by_the_clock_and_a_taken_name_gets_a_number()
    {
        OpenDamaged("first");
        // The clock has not moved, so this copy would get the same name as the first and takes the
        // suffix -2. One second later the name is free again and needs no number.
        OpenDamaged("second");
        clock.Now = clock.Now.AddSeconds(1);
        OpenDamaged("third");

        Assert.Equal(
            [Main + ".damaged-20261222-120000", Main + ".damaged-20261222-120000-2", Main + ".damaged-20261222-120001"],
            AsideFiles("save.json").Order());
        Assert.Equal("first", File.ReadAllText(Main + ".damaged-20261222-120000"));
        Assert.Equal("second", File.ReadAllText(Main + ".damaged-20261222-120000-2"));
        Assert.Equal("third", File.ReadAllText(Main + ".damaged-20261222-120001"));
    }

    [Fact]
    public void Backups_without_their_main_file_are_loaded_newest_first()
    {
        WriteTwoGenerations();
        File.Delete(Main);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(2.0, coins);
        // A missing file leaves nothing to keep aside, so one line covers both the loss and the
        // backup used.
        Assert.Equal([$"Save file \"{Main}\" is missing; loaded the backup \"{Generations()[0]}\"."], log.Lines);
    }

    [Fact]
    public void Recovery_walks_past_damaged_backups_to_the_first_readable_one()
    {
        WriteTwoGenerations();
        // Listed before the store opens, because the damaged backup is renamed then and a later
        // listing would begin with the older one.
        string[] generations = Generations();
        File.WriteAllBytes(Main, Text("{\"format\": 1"));
        File.WriteAllBytes(generations[0], [0xFF, 0xFE]);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(1.0, coins);
        // Only the newer generation has a level, so its absence confirms that the older backup was
        // loaded.
        Assert.False(store.HasKey("level"));
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder["backups"], "*.damaged-*"))));
        Assert.Equal($"Loaded the backup \"{generations[1]}\" instead.", log.Lines[^1]);
    }

    [Fact]
    public void When_every_backup_is_damaged_too_all_are_kept_aside_and_the_game_starts_empty()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(Main, Text("{\"format\": 1"));
        foreach (string generation in Generations())
            File.WriteAllBytes(generation, [0xFF, 0xFE]);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
        Assert.Equal(Text("{\"format\": 1"), File.ReadAllBytes(Assert.Single(AsideFiles("save.json"))));
        Assert.Equal(2, Directory.GetFiles(folder["backups"], "*.damaged-*").Length);
        // Three damaged files, the main one and two backups, and the closing message at index 3
        // make four lines.
        Assert.Equal(4, log.Lines.Count);
        Assert.Equal("No readable save file or backup; starting with an empty save.", log.Lines[3]);
    }

    [Fact]
    public void The_single_backup_of_earlier_versions_is_still_read()
    {
        // There are no numbered backups in this test, so the 7 can only come from this file.
        File.WriteAllBytes(folder["save.json.bak"], Entry("\"int\"", "7"));
        File.WriteAllBytes(Main, Text("damaged"));

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.True(store.TryLoad("coins", out int coins));
        Assert.Equal(7, coins);
    }

    [Fact]
    public void A_first_run_starts_empty_without_a_word()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
        Assert.Empty(log.Lines);
        // Opening a store creates neither a file nor the backups folder; that waits for a flush.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    private static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);

    /// <summary>The text with its one '#' replaced by the byte 0xFF, which UTF-8 never uses.</summary>
    private static byte[] WithByte(string json) => [.. Text(json).Select(b => b == (byte)'#' ? (byte)0xFF : b)];

    /// <summary>
    /// A save with the single key "coins". Both arguments go in as raw JSON, so the caller supplies
    /// the quotes of the type, and a value that does not fit its type can be written:
    /// Entry("\"int\"", "7") is sound, Entry("\"double\"", "1.5") is not.
    /// </summary>
    private static byte[] Entry(string type, string value) =>
        Text("""{"format": 1, "values": {"coins": {"type": """ + type + """, "value": """ + value + "}}}");

    /// <summary>Leaves coins = 1 in the older backup, and coins = 2 with a level in the main file and the newest backup.</summary>
    private void WriteTwoGenerations()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        // Gives the second backup a later time in its name than the first.
        clock.Advance(60);
        store.Save("coins", 2.0);
        store.Save("level", 3);
        store.Flush();
        // Checks the setup itself: the tests count log lines from here, so the log must still be
        // empty.
        Assert.Empty(log.Lines);
        Assert.Equal(2, Generations().Length);
    }

    /// <summary>
    /// Opening the store is enough to have the file moved aside, which leaves the main path free
    /// for the next call.
    /// </summary>
    private void OpenDamaged(string content)
    {
        File.WriteAllBytes(Main, Text(content));
        _ = new JsonFileSaveStore(folder.Root, clock, log);
    }

    /// <summary>
    /// Newest first, the reverse of name order, so index 0 is the backup that recovery tries first.
    /// </summary>
    private string[] Generations() => [.. Directory.GetFiles(folder["backups"], "save-*.json").Order(StringComparer.Ordinal).Reverse()];

    /// <summary>
    /// Finds files only; a folder moved aside has to be looked up with GetDirectories.
    /// </summary>
    private string[] AsideFiles(string of) => Directory.GetFiles(folder.Root, of + ".damaged-*");
}
