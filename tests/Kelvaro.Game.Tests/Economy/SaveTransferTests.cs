/*
 * Moves saves between data folders inside one temporary folder, by export, import and dropped
 * file. Import takes a path and a check, and returns null when it has replaced the save or the
 * reason when it refused. Check applies SaveDataCheck with the shared clock, so the damages that a
 * normal start repairs key by key must here stop the whole import. AssertRefused holds the common
 * proof that a refusal changes nothing, on disk or in memory.
 */
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>Copies of the save: exported from the game, imported into another data folder, and hostile files refused.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog storeLog = new();
    /// <summary>
    /// One clock for stores and games, ten minutes past SavedAt, so the times in the rich save lie
    /// in its past.
    /// </summary>
    private readonly ManualClock clock = new(TestGame.DefaultStart);

    public static TheoryData<string> KeyDamageNames => new(SaveDamageTests.KeyDamages.Keys);

    public static TheoryData<string> FileDamageNames => new(SaveDamageTests.FileDamages.Keys);

    private string Data => folder["data"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Ctrl_E_exports_the_save_and_an_import_on_a_fresh_data_folder_brings_back_every_key()
    {
        SaveDamageTests.WriteRichSave(Store(Data));
        var game = new TestGame(new JsonFileSaveStore(Data, clock, storeLog) { ExportFolder = folder["documents"] }, clock: clock);
        game.RunFrames(1);

        game.PressKey(Key.E, KeyModifiers.Control);

        string exported = Assert.Single(Directory.GetFiles(folder["documents"], "kelvaro-save-*.json"));
        Assert.Equal($"Save exported to {exported}", game.Named("SaveNotice").Find<Label>()!.Text);
        var fresh = Store(folder["fresh"]);
        Assert.Null(fresh.Import(exported, Check));
        // Byte for byte the same, not merely equal in its values.
        Assert.Equal(File.ReadAllBytes(exported), File.ReadAllBytes(Path.Combine(folder["fresh"], "save.json")));
        var original = Store(Data);
        // The export carries the history too, which the next start moves out of the save.
        Assert.Equal(original.Keys.Append(GameHistory.SaveKey).Order(StringComparer.Ordinal), Store(folder["fresh"]).Keys.Order(StringComparer.Ordinal));
        // Guards the comparison above, which two stores lacking the same key would also pass.
        Assert.Contains("SHOP_ChocolateMaterial", original.Keys);
        Assert.Contains("isSEOn", original.Keys);

        // The imported save must also load in a game, not only match as a file.
        _ = new TestGame(Store(folder["fresh"]), clock: clock);
        foreach (var (key, holds) in SaveDamageTests.Rich)
            Assert.True(holds(IdleManager.Instance), key);
    }

    [Fact]
    public void An_import_first_backs_up_the_save_it_replaces()
    {
        SaveDamageTests.WriteRichSave(Store(folder["source"]));
        // Holds 99 points against the 12345 of the source, so the final value tells which save
        // won.
        var current = Store(Data);
        current.Save("totalPoint", 99.0);
        current.Flush();
        byte[] before = File.ReadAllBytes(Path.Combine(Data, "save.json"));

        Assert.Null(current.Import(Path.Combine(folder["source"], "save.json"), Check));

        Assert.Contains(Directory.GetFiles(Path.Combine(Data, "backups")), backup => File.ReadAllBytes(backup).SequenceEqual(before));
        Assert.True(Store(Data).TryLoad("totalPoint", out double points));
        Assert.Equal(12345, points);
    }

    [Theory]
    [MemberData(nameof(KeyDamageNames))]
    public void Importing_a_file_with_a_damaged_key_is_refused_and_leaves_the_save_untouched(string damage)
    {
        var source = Store(folder["source"]);
        SaveDamageTests.WriteRichSave(source);
        SaveDamageTests.KeyDamages[damage].Damage(source);
        source.Flush();

        AssertRefused(Path.Combine(folder["source"], "save.json"), SaveDamageTests.KeyDamages[damage].Key);
    }

    [Theory]
    [MemberData(nameof(FileDamageNames))]
    public void Importing_a_damaged_file_is_refused_and_leaves_the_save_untouched(string damage)
    {
        SaveDamageTests.WriteRichSave(Store(folder["source"]));
        string file = Path.Combine(folder["source"], "save.json");
        SaveDamageTests.FileDamages[damage](file);

        // No key can be named when the file is unreadable. The source folder also holds a sound
        // backup, which the import must not fall back on.
        AssertRefused(file, "cannot be read");
    }

    [Fact]
    public void A_dropped_file_is_refused_on_screen_when_damaged_and_asked_about_when_sound()
    {
        var bad = Store(folder["bad"]);
        SaveDamageTests.WriteRichSave(bad);
        bad.Save("diamondCount", -1);
        bad.Flush();
        SaveDamageTests.WriteRichSave(Store(folder["good"]));
        var store = Store(Data);
        var game = new TestGame(store, japanese: false, clock: clock);
        var window = game.Named("ImportWindow");
        game.RunFrames(1);

        // Plays the part of the drop; the game takes the path up in the frame that follows.
        game.Scene.Input.DroppedFiles.Add(Path.Combine(folder["bad"], "save.json"));
        game.RunFrames(1);
        Assert.False(window.ActiveSelf);
        Assert.StartsWith("This file cannot be imported (damaged keys: diamondCount).", game.Named("SaveNotice").Find<Label>()!.Text);

        string good = Path.Combine(folder["good"], "save.json");
        game.Scene.Input.DroppedFiles.Add(good);
        game.RunFrames(1);
        Assert.True(window.ActiveSelf);
        Assert.StartsWith("Replace your progress with the save in \"save.json\"?", window.Find<Label>()!.Text);
        // Showing the question must change nothing; the path becomes pending only once Replace is
        // tapped.
        Assert.Null(store.PendingImport);

        game.Tap(game.Named("Replace"));
        Assert.False(window.ActiveSelf);
        Assert.Equal(good, store.PendingImport);
    }

    private void AssertRefused(string file, string reason)
    {
        var current = Store(Data);
        current.Save("totalPoint", 99.0);
        current.Flush();
        byte[] before = File.ReadAllBytes(Path.Combine(Data, "save.json"));
        // Counted after the flush, which has made the backups folder; GetFiles throws when a
        // folder is missing.
        int backups = Directory.GetFiles(Path.Combine(Data, "backups")).Length;

        string? refusal = current.Import(file, Check);

        Assert.NotNull(refusal);
        Assert.Contains(reason, refusal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Data, "save.json")));
        // Import backs up the old save only once it accepts the file, so a refusal adds no backup.
        Assert.Equal(backups, Directory.GetFiles(Path.Combine(Data, "backups")).Length);
        // Asks the same store, not a new one, so the values in memory are checked too.
        Assert.True(current.TryLoad("totalPoint", out double points));
        Assert.Equal(99, points);
    }

    private void Check(ISaveStore store) => SaveDataCheck.Run(store, clock.Now);

    private JsonFileSaveStore Store(string data) => new(data, clock, storeLog);
}
