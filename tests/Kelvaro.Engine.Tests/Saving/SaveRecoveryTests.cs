using System.Text;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>A damaged save must never be lost or overwritten, and the game must always start.</summary>
public sealed class SaveRecoveryTests : IDisposable
{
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
    };

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new(new DateTime(2031, 7, 4, 18, 5, 9));

    public static TheoryData<string> DamageNames => new(Damages.Keys);

    private string Main => folder["save.json"];

    private string Backup => folder["save.json.bak"];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_file_is_kept_aside_byte_for_byte_and_the_backup_is_used(string damage)
    {
        WriteTwoGenerations();
        byte[] damaged = Damages[damage](File.ReadAllBytes(Main));
        File.WriteAllBytes(Main, damaged);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        string aside = Assert.Single(AsideFiles("save.json"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(1.0, coins);
        Assert.False(store.HasKey("level"));
        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith($"Save file \"{Main}\" could not be read (", log.Lines[0]);
        Assert.EndsWith($"); kept it aside as \"{aside}\".", log.Lines[0]);
        Assert.Equal($"Loaded the backup \"{Backup}\" instead.", log.Lines[1]);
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
        byte[] damaged = Damages[damage](File.ReadAllBytes(Main));
        File.WriteAllBytes(Main, damaged);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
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
        Assert.Equal(["first", "second"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void The_file_kept_aside_is_named_by_the_clock_and_a_taken_name_gets_a_number()
    {
        OpenDamaged("first");
        OpenDamaged("second");
        clock.Now = clock.Now.AddSeconds(1);
        OpenDamaged("third");

        Assert.Equal(
            [Main + ".damaged-20310704-180509", Main + ".damaged-20310704-180509-2", Main + ".damaged-20310704-180510"],
            AsideFiles("save.json").Order());
        Assert.Equal("first", File.ReadAllText(Main + ".damaged-20310704-180509"));
        Assert.Equal("second", File.ReadAllText(Main + ".damaged-20310704-180509-2"));
        Assert.Equal("third", File.ReadAllText(Main + ".damaged-20310704-180510"));
    }

    [Fact]
    public void A_backup_without_its_main_file_is_loaded()
    {
        WriteTwoGenerations();
        File.Delete(Main);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(1.0, coins);
        Assert.Equal([$"Save file \"{Main}\" is missing; loaded its backup \"{Backup}\"."], log.Lines);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_and_the_game_starts_empty()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(Main, Text("{\"format\": 1"));
        File.WriteAllBytes(Backup, [0xFF, 0xFE]);

        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
        Assert.Equal(Text("{\"format\": 1"), File.ReadAllBytes(Assert.Single(AsideFiles("save.json"))));
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(Assert.Single(AsideFiles("save.json.bak"))));
        Assert.Equal(3, log.Lines.Count);
        Assert.StartsWith($"Save file \"{Backup}\" could not be read (", log.Lines[1]);
        Assert.Equal("No readable save file or backup; starting with an empty save.", log.Lines[2]);
    }

    [Fact]
    public void A_first_run_starts_empty_without_a_word()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);

        Assert.False(store.HasKey("coins"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    private static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);

    private static byte[] Entry(string type, string value) =>
        Text("""{"format": 1, "values": {"coins": {"type": """ + type + """, "value": """ + value + "}}}");

    /// <summary>Leaves coins = 1 in the backup and coins = 2 with a level in the main file.</summary>
    private void WriteTwoGenerations()
    {
        var store = new JsonFileSaveStore(folder.Root, clock, log);
        store.Save("coins", 1.0);
        store.Flush();
        store.Save("coins", 2.0);
        store.Save("level", 3);
        store.Flush();
        Assert.Empty(log.Lines);
    }

    private void OpenDamaged(string content)
    {
        File.WriteAllBytes(Main, Text(content));
        _ = new JsonFileSaveStore(folder.Root, clock, log);
    }

    private string[] AsideFiles(string of) => Directory.GetFiles(folder.Root, of + ".damaged-*");
}
