/*
 * Puts special files in the place of a save, a backup or an import file and checks that
 * JsonFileSaveStore moves them aside, passes them by or refuses them without waiting. Calls that
 * could block run inside SpecialFiles.EndsAtOnce, since opening a FIFO that has no writer can wait
 * forever. The tests use the folder, clock, log and WriteTwoGenerations helper of the partial
 * class they belong to. The last two tests cover the limit on damaged copies and the read-only
 * store.
 */
using Kelvaro.Engine.Saving;

namespace Kelvaro.Engine.Tests.Saving;

/// <summary>A FIFO, a device or a folder where a save belongs never stalls the start or an import.</summary>
public sealed partial class SaveRecoveryTests
{
    public static TheoryData<string, string> KindsAndPlaces()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in SpecialFiles.Kinds)
        {
            data.Add(kind, "save.json");
            // A folder named as a backup is not listed among them, so it is never read.
            if (kind != SpecialFiles.Folder)
                data.Add(kind, "the newest backup");
        }
        return data;
    }

    public static TheoryData<string> Kinds => new(SpecialFiles.Kinds);

    [Theory]
    [MemberData(nameof(KindsAndPlaces))]
    public void A_special_file_in_a_saves_place_is_moved_aside_at_once_and_the_next_save_is_loaded(string kind, string place)
    {
        // Skips where special files cannot be made. The fallback text only satisfies the compiler,
        // as the reason is not null when the test is skipped.
        Assert.SkipWhen(SpecialFiles.Unsupported is not null, SpecialFiles.Unsupported ?? "");
        WriteTwoGenerations();
        string path = place == "save.json" ? Main : Generations()[0];
        // The main file has to go too, or the store would load it and never come to the backup.
        if (place != "save.json")
            File.Delete(Main);
        File.Delete(path);
        SpecialFiles.Make(kind, path);

        JsonFileSaveStore? store = null;
        Assert.True(SpecialFiles.EndsAtOnce(() => store = new JsonFileSaveStore(folder.Root, clock, log)));

        Assert.False(Path.Exists(path));
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.True(store!.TryLoad("coins", out double coins));
        // In place of save.json, the newest backup with 2 is loaded; in place of the newest
        // backup, the older one with 1.
        Assert.Equal(place == "save.json" ? 2.0 : 1.0, coins);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_import_of_a_special_file_is_refused_at_once(string kind)
    {
        Assert.SkipWhen(SpecialFiles.Unsupported is not null, SpecialFiles.Unsupported ?? "");
        WriteTwoGenerations();
        // Kept to show that a refused import leaves the save file byte for byte as it was.
        byte[] before = File.ReadAllBytes(Main);
        string file = folder["elsewhere/import.json"];
        SpecialFiles.Make(kind, file);
        var store = new JsonFileSaveStore(folder.Root, clock, log);

        string? refusal = null;
        Assert.True(SpecialFiles.EndsAtOnce(() => refusal = store.Import(file, _ => { })));

        Assert.StartsWith("the file cannot be read (", refusal);
        Assert.Contains("not a regular file", refusal);
        Assert.Equal(before, File.ReadAllBytes(Main));
    }

    [Fact]
    public void An_import_goes_through_when_the_newest_backup_is_a_fifo()
    {
        Assert.SkipWhen(SpecialFiles.Unsupported is not null, SpecialFiles.Unsupported ?? "");
        WriteTwoGenerations();
        string newest = Generations()[0];
        // The main file stays good here; only the import has to cope with the FIFO among the
        // backups.
        File.Delete(newest);
        SpecialFiles.Make(SpecialFiles.Fifo, newest);
        string file = folder["import.json"];
        File.WriteAllText(file, """{"format": 1, "values": {"coins": {"type": "int", "value": 9}}}""");
        var store = new JsonFileSaveStore(folder.Root, clock, log);

        // Import returns null on success, so the variable starts with a text; otherwise an import
        // that never ran would pass.
        string? refusal = "not run";
        Assert.True(SpecialFiles.EndsAtOnce(() => refusal = store.Import(file, _ => { })));

        Assert.Null(refusal);
        Assert.True(new JsonFileSaveStore(folder.Root, clock, log).TryLoad("coins", out int coins));
        Assert.Equal(9, coins);
    }

    [Fact]
    public void Damaged_files_kept_aside_stop_at_the_newest_ten()
    {
        for (int start = 0; start < DamagedCopies.Kept + 5; start++)
        {
            File.WriteAllText(Main, $"damaged {start}");
            _ = new JsonFileSaveStore(folder.Root, clock, log);
            // A minute between copies gives each its own time in the name, so ordinal order is
            // also order of age.
            clock.Advance(60);
        }

        string[] kept = [.. Directory.GetFiles(folder.Root, "save.json.damaged-*").Order(StringComparer.Ordinal)];
        Assert.Equal(DamagedCopies.Kept, kept.Length);
        // Fifteen copies, 0 to 14, were made and ten are kept, so 0 to 4 are gone and 5 is the
        // oldest left.
        Assert.Equal("damaged 5", File.ReadAllText(kept[0]));
        Assert.Equal("damaged 14", File.ReadAllText(kept[^1]));
    }

    [Fact]
    public void A_read_only_store_loads_past_a_damaged_file_and_leaves_every_file_as_it_was()
    {
        WriteTwoGenerations();
        File.WriteAllText(Main, "damaged");
        string[] before = Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories);

        var store = JsonFileSaveStore.ReadOnly(folder.Root, clock, log);
        Assert.True(store.TryLoad("coins", out double coins));
        Assert.Equal(2.0, coins);
        // None of the next three calls may reach the disk through a read-only store.
        store.Save("coins", -1.0);
        store.MarkDamaged("coins", "a test");
        store.Flush();

        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories));
        Assert.Equal("damaged", File.ReadAllText(Main));
    }
}
