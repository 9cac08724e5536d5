/*
 * Writes a rich save, spoils one key or the whole file, then starts a game on it and compares what
 * the game shows with what the save held. The damages are tables from a readable name to an
 * action, and the theories run once for each name; SaveTransferTests uses the same tables for
 * imports. Each call of Store opens the folder anew, so only flushed data passes from one store to
 * the next, while one log collects the lines of them all.
 */
using System.Text;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Filters;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>
/// Damaged saves on the real scene, headless, on the file store in a temporary folder: the game always starts,
/// what was damaged is kept aside as it was, and everything else the player had comes back.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Ten minutes before the clock of the game that loads the save. WriteRichSave stores it as
    /// beforeLogin, and the skill and advert times are set relative to it.
    /// </summary>
    internal static readonly DateTime SavedAt = TestGame.DefaultStart.AddMinutes(-10);

    /// <summary>What the rich save below holds, key by key, as the game shows it after loading.</summary>
    internal static readonly Dictionary<string, Func<IdleManager, bool>> Rich = new()
    {
        ["totalPoint"] = idle => idle.totalPoint == 12345,
        ["diamondCount"] = idle => idle.diamondCount == 77,
        ["levels"] = idle => idle.levels[0][0] == 5 && idle.levels[2][0] == 2,
        ["questPoints"] = idle => idle.questPoints[0][1] == 4,
        ["skillDateTimes"] = idle => idle.skillDateTimes[0] == SavedAt.AddMinutes(-1),
        ["adSideDatetime"] = idle => idle.adSideDatetime == SavedAt.AddMinutes(-5),
        ["IsJapanese"] = idle => !idle.IsJapanese,
        ["SHOP_ChocolateMaterial"] = _ => ShopManager.Instance.shopControllers[0][1].shopState == 1,
    };

    /// <summary>The same keys as a fresh game builds them.</summary>
    private static readonly Dictionary<string, Func<IdleManager, bool>> AtCreation = new()
    {
        ["totalPoint"] = idle => idle.totalPoint == 0,
        ["diamondCount"] = idle => idle.diamondCount == 0,
        ["levels"] = idle => idle.levels[0][0] == 1 && idle.levels[2].All(level => level == 0),
        ["questPoints"] = idle => idle.questPoints[0][0] == 1.0 && idle.questPoints[0][1] == 0,
        ["skillDateTimes"] = idle => idle.skillDateTimes.All(time => time == DateTime.MinValue),
        ["adSideDatetime"] = idle => idle.adSideDatetime == DateTime.MinValue,
    };

    /// <summary>
    /// Pairs each damage with the key it hits, since the tests need to know which value must fall
    /// back. One bad element condemns its whole key: beside the -1 in levels stands a sound 5, yet
    /// levels[0][0] must come back as 1. Types count too, so 12345 as an int is damage where
    /// 12345.0 is not. The advert time, one second after SavedAt, is still earlier than the clock,
    /// so it is the saved beforeLogin that shows it to be wrong.
    /// </summary>
    internal static readonly Dictionary<string, (string Key, Action<ISaveStore> Damage)> KeyDamages = new()
    {
        ["points stored as an int"] = ("totalPoint", store => store.Save("totalPoint", 12345)),
        ["NaN points"] = ("totalPoint", store => store.Save("totalPoint", double.NaN)),
        ["infinite points"] = ("totalPoint", store => store.Save("totalPoint", double.PositiveInfinity)),
        ["negative points"] = ("totalPoint", store => store.Save("totalPoint", -1.0)),
        ["negative diamonds"] = ("diamondCount", store => store.Save("diamondCount", -100)),
        ["a negative level"] = ("levels", store => store.Save("levels", new[] { new[] { 5 }, new[] { -1 } })),
        ["an infinite quest counter"] = ("questPoints", store => store.Save("questPoints", new[] { new[] { 1.0, double.NegativeInfinity } })),
        ["a negative quest counter"] = ("questPoints", store => store.Save("questPoints", new[] { new[] { 1.0, -4.0 } })),
        ["NaN in the daily quests, the lifelong ones sound"] = ("questPoints", store => store.Save("questPoints", new[] { new[] { double.NaN, 4.0 }, new[] { 3.0, 2.0 } })),
        ["-1 in the daily quests, the lifelong ones sound"] = ("questPoints", store => store.Save("questPoints", new[] { new[] { 1.0, -1.0 }, new[] { 3.0, 2.0 } })),
        ["a skill used after the save"] = ("skillDateTimes", store => store.Save("skillDateTimes", new[] { SavedAt.AddYears(1), DateTime.MinValue, DateTime.MinValue, DateTime.MinValue })),
        ["an advert watched after the save"] = ("adSideDatetime", store => store.Save("adSideDatetime", SavedAt.AddSeconds(1))),
        ["a shop state stored as a double"] = ("SHOP_ChocolateMaterial", store => store.Save("SHOP_ChocolateMaterial", 1.0)),
    };

    /// <summary>
    /// Each action gets the path of save.json and spoils it directly on disk, past the store. The
    /// blanks added for the 4 MB case are legal JSON whitespace, so the size alone must cause the
    /// refusal.
    /// </summary>
    internal static readonly Dictionary<string, Action<string>> FileDamages = new()
    {
        ["invalid UTF-8 in a key"] = path => Replace(path, "\"totalPoint\"", "\"total\xffPoint\""),
        ["invalid UTF-8 in a value"] = path => Replace(path, "\"Local\"", "\"Lo\xffcal\""),
        ["invalid UTF-8 in a type tag"] = path => Replace(path, "\"double\"", "\"dou\xffble\""),
        ["a file over 4 MB"] = path => File.AppendAllText(path, new string(' ', 4 * 1024 * 1024)),
        ["nesting 5000 deep"] = path => File.WriteAllText(path,
            """{"format": 1, "values": {"x": {"type": "int[][]", "value": """ + new string('[', 5000) + new string(']', 5000) + "}}}"),
        ["a folder in place of the file"] = path =>
        {
            // The file has to go first, because a folder cannot be made under a name a file still
            // holds.
            File.Delete(path);
            Directory.CreateDirectory(path);
        },
    };

    private readonly TempFolder folder = new();
    private readonly MemoryLog storeLog = new();

    /// <summary>
    /// Hands over names, not the delegates, because xUnit can serialise strings and so list and run
    /// each case by itself.
    /// </summary>
    public static TheoryData<string> KeyDamageNames => new(KeyDamages.Keys);

    public static TheoryData<string> FileDamageNames => new(FileDamages.Keys);

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(KeyDamageNames))]
    public void A_damaged_key_takes_its_value_at_creation_and_the_file_is_kept_aside_once(string damage)
    {
        WriteRichSave();
        var (key, spoil) = KeyDamages[damage];
        var store = Store();
        spoil(store);
        store.Flush();
        // Read before the game starts, because its saves replace the file; the copy kept aside
        // must match these bytes.
        byte[] loaded = File.ReadAllBytes(folder["save.json"]);

        var game = new TestGame(Store());
        game.RunFrames(2);
        var idle = IdleManager.Instance;

        // AtCreation has no entry for the shop key, so there the test asks only that the saved
        // state 1 did not come through.
        if (AtCreation.TryGetValue(key, out var created))
            Assert.True(created(idle), key);
        else
            Assert.False(Rich[key](idle), key);
        foreach (var (other, holds) in Rich.Where(pair => pair.Key != key))
            Assert.True(holds(idle), other);
        Assert.Single(storeLog.Lines, line => line.Contains($"\"{key}\" is damaged", StringComparison.Ordinal));
        Assert.Equal(loaded, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"))));

        // Changes the game and suspends it to bring about another save, which must not set a
        // second copy aside.
        idle.AddPoint(1);
        game.Scene.Suspend(true);
        Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
    }

    /// <summary>
    /// The backup comes from the flush in WriteRichSave and is not spoiled, so all of Rich must
    /// hold, with no key back at its creation value.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileDamageNames))]
    public void A_damaged_file_is_kept_aside_as_it_was_and_the_game_starts_from_the_newest_backup(string damage)
    {
        WriteRichSave();
        string main = folder["save.json"];
        FileDamages[damage](main);
        byte[]? damaged = File.Exists(main) ? File.ReadAllBytes(main) : null;

        var game = new TestGame(Store());
        game.RunFrames(2);

        foreach (var (key, holds) in Rich)
            Assert.True(holds(IdleManager.Instance), key);
        // Looks for folders as well as files, since the folder case is moved aside as a folder.
        string aside = Assert.Single(Directory.GetFileSystemEntries(folder.Root, "save.json.damaged-*"));
        if (damaged is null)
            Assert.True(Directory.Exists(aside));
        else
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(storeLog.Lines, line => line.StartsWith("Loaded the backup", StringComparison.Ordinal));
    }

    /// <summary>
    /// The small key must survive a load and a save by a game that does not know it, while the 10 ×
    /// 1000 numbers of zHuge go past the bound. Dropping counts as damage, so the file that held
    /// them is kept aside.
    /// </summary>
    [Fact]
    public void Unknown_keys_are_kept_while_small_and_dropped_past_the_bound()
    {
        WriteRichSave();
        var store = Store();
        store.Save("fromAnotherVersion", 3);
        store.Save("zHuge", Enumerable.Range(0, 10).Select(_ => new double[1000]).ToArray());
        store.Flush();

        var game = new TestGame(Store());
        IdleManager.Instance.AddPoint(1);
        game.Scene.Suspend(true);

        var reopened = Store();
        Assert.True(reopened.TryLoad("fromAnotherVersion", out int kept));
        Assert.Equal(3, kept);
        Assert.False(reopened.HasKey("zHuge"));
        Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
    }

    /// <summary>
    /// In ordinal order the names come before, among and after the game's own keys, because ! sorts
    /// below the letters and ~ above them. The place of the large key must not decide what else is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("!beforeEveryKey")]
    [InlineData("levelsFromAnotherVersion")]
    [InlineData("~afterEveryKey")]
    public void A_large_unknown_key_is_dropped_alone_and_every_key_the_game_writes_loads(string unknown)
    {
        var first = new TestGame(Store());
        first.RunFrames(1);
        first.Scene.Suspend(true);
        var store = Store();
        // The settings write their keys when they change; each is given a value other than its default.
        store.Save(PlayerChoices.NotationKey, 1);
        store.Save(PlayerChoices.IdleRewardKey, false);
        store.Save(PlayerChoices.RemindersKey, true);
        store.Save(ScreenFilterChoice.SaveKey, 1);
        store.Save(MotionSettings.SaveKey, true);
        var known = store.Keys;
        // About 100 KB, past what unknown keys may take together.
        store.Save(unknown, Enumerable.Range(0, 10).Select(_ => new double[500]).ToArray());
        store.Flush();

        var reopened = Store();
        // Starting the game is what judges the keys, so DamagedKeys is read from this same store
        // afterwards.
        _ = new TestGame(reopened);

        Assert.Equal([unknown], reopened.DamagedKeys);
        Assert.All(known, key => Assert.True(reopened.HasKey(key), $"{key} was dropped."));
    }

    private JsonFileSaveStore Store() => new(folder.Root, new ManualClock(TestGame.DefaultStart), storeLog);

    /// <summary>
    /// Demands an empty log, so that lines found later come from the damage and not from the
    /// writing.
    /// </summary>
    private void WriteRichSave()
    {
        WriteRichSave(Store());
        Assert.Empty(storeLog.Lines);
    }

    /// <summary>A save of a game well under way, written as the game would write it; also its first backup.</summary>
    internal static void WriteRichSave(ISaveStore store)
    {
        store.Save("totalPoint", 12345.0);
        store.Save("diamondCount", 77);
        store.Save("levels", new[] { new[] { 5 }, new[] { 1, 0, 0, 0 }, Enumerable.Repeat(2, 21).ToArray(), new int[20] });
        store.Save("questLevels", new[] { new int[7], new[] { 1, 2, 3, 0, 0, 0, 0, 0, 0, 0 } });
        store.Save("questPoints", new[] { new double[] { 1, 4, 0, 0, 0, 0, 0 }, new double[10] });
        store.Save("beforeLogin", SavedAt);
        store.Save("adSideDatetime", SavedAt.AddMinutes(-5));
        store.Save("skillDateTimes", new[] { SavedAt.AddMinutes(-1), DateTime.MinValue, DateTime.MinValue, DateTime.MinValue });
        store.Save("isUnitLeft", false);
        store.Save("IsJapanese", false);
        store.Save("isSEOn", false);
        store.Save("SHOP_ChocolateMaterial", 1);
        store.Flush();
    }

    /// <summary>Replaces the first <paramref name="from"/> in the file's bytes; a \xff in <paramref name="to"/> is the raw byte 0xFF.</summary>
    private static void Replace(string path, string from, string to)
    {
        byte[] bytes = File.ReadAllBytes(path);
        byte[] find = Encoding.UTF8.GetBytes(from);
        int at = bytes.AsSpan().IndexOf(find);
        // Fails here if the text is missing, so a change of the file format cannot leave the save
        // undamaged unnoticed.
        Assert.True(at >= 0, from);
        // Casting keeps one byte for each char. Encoding as UTF-8 would turn U+00FF into the valid
        // pair C3 BF and damage nothing.
        byte[] with = [.. to.Select(c => (byte)c)];
        File.WriteAllBytes(path, [.. bytes[..at], .. with, .. bytes[(at + find.Length)..]]);
    }
}
