/*
 * Plants a link at the ".tmp" name beside a file the game writes, runs the matching entry of
 * Writes, and checks that the link was not followed. Cases runs each entry with a symbolic and
 * with a hard link. Store, Saved and the fixed clock give the entries a small save with
 * predictable file names.
 */
using System.Runtime.InteropServices;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>
/// A link put where a file of the data folder is written first: the write goes to a file of the game's own
/// making, the link's target stays as it was, and the file written is a plain file, not the link.
/// </summary>
public sealed partial class TemporaryFileLinkTests : IDisposable
{
    private const string Untouched = "someone else's file";

    /// <summary>
    /// Fixed because it appears in file names: noon on 22 December 2026 becomes 20261222-120000 in
    /// the backup and damaged names above which the link is planted.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Each written file, with what writes it.</summary>
    private static readonly Dictionary<string, Action<string>> Writes = new()
    {
        ["save.json"] = folder => Saved(folder),
        ["backups/save-00000001-20261222-120000.json"] = folder => Saved(folder),
        ["save.json.damaged-20261222-120000"] = folder =>
        {
            Saved(folder);
            // A fresh store on the same folder marks the damage, after the first has put a save on
            // disk.
            new JsonFileSaveStore(folder, new ManualClock(Now), new MemoryLog()).MarkDamaged("coins", "a test");
        },
        ["exported.json"] = folder => Store(folder).ExportTo(Path.Combine(folder, "exported.json")),
        ["window.json"] = folder => new WindowPlacementFile(folder, new MemoryLog()).Save(new WindowPlacement(10, 20, 540, 960, false)),
        ["notifications.json"] = folder =>
        {
            var reminders = new FileNotificationService(folder, new MemoryLog());
            reminders.Schedule(new ScheduledNotification("title", "text", "small", "large", Now, 1), "channel");
            // Scheduling alone is not relied on to write the file; this call comes after it, when
            // there is a change to write.
            reminders.WriteIfChanged();
        },
    };

    private readonly TempFolder temp = new();

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (string file in Writes.Keys)
        {
            cases.Add(file, true);
            cases.Add(file, false);
        }
        return cases;
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_link_at_the_temporary_name_leaves_its_target_untouched(string file, bool symbolic)
    {
        string written = temp[file];
        // The backup lies in a subfolder, which must exist before a link can be planted there.
        Directory.CreateDirectory(Path.GetDirectoryName(written)!);
        string target = temp["target"];
        File.WriteAllText(target, Untouched);
        if (symbolic)
            File.CreateSymbolicLink(written + ".tmp", target);
        else
            Assert.Equal(0, Link(target, written + ".tmp"));

        Writes[file](temp.Root);

        Assert.Equal(Untouched, File.ReadAllText(target));
        Assert.True(File.Exists(written));
        // LinkTarget reveals only a symbolic link. A hard link looks like a plain file, so the
        // next check, that the content differs from the target's, covers that case.
        Assert.Null(new FileInfo(written).LinkTarget);
        Assert.NotEqual(Untouched, File.ReadAllText(written));
        // The temporary name must be gone as well, so neither the planted link nor a leftover
        // stays behind.
        Assert.False(File.Exists(written + ".tmp"));
    }

    private static JsonFileSaveStore Store(string folder)
    {
        var store = new JsonFileSaveStore(folder, new ManualClock(Now), new MemoryLog());
        store.Save("coins", 3.0);
        return store;
    }

    /// <summary>
    /// Flush puts on disk what Store has saved; the export entry uses Store without it.
    /// </summary>
    private static void Saved(string folder) => Store(folder).Flush();

    /// <summary>
    /// Makes the hard link through the C library; it returns 0 on success, which the test asserts
    /// so that a failed link cannot pass as a good result.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string created);
}
