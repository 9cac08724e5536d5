/*
 * Runs SaveFileCommands on real save files in a temporary folder and checks the exit status, the
 * message and the bytes left on disk. xUnit makes a new instance for each case, so the folder, log
 * and output are not shared between cases. Store opens a new store object at each call, so what
 * one store saved reaches the next only through the disk, which is why the tests flush before they
 * run a command.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;

namespace Kelvaro.Desktop.Tests;

/// <summary>--export and --import on the command line: they act on the save files and answer with the exit status.</summary>
public sealed class SaveFileCommandsTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kelvaro-command-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    /// <summary>
    /// A fixed time goes to the stores and to SaveDataCheck, so no result depends on the day the
    /// tests run.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
    private readonly StringWriter output = new();

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void An_export_imported_into_another_data_folder_gives_the_same_save()
    {
        var store = Store("a");
        store.Save("totalPoint", 12.5);
        store.Save("SHOP_ChocolateMaterial", 1);
        store.Flush();
        string file = Path.Combine(root, "copy.json");

        Assert.Equal(0, Run(Store("a"), new DesktopOptions(null, null, false, null, [], Export: file)));
        Assert.Equal(0, Run(Store("b"), new DesktopOptions(null, null, false, null, [], Import: file)));

        // Comparing bytes rather than values also holds the order and layout of the entries to be
        // the same after the round trip.
        Assert.Equal(File.ReadAllBytes(Path.Combine(root, "a", "save.json")), File.ReadAllBytes(Path.Combine(root, "b", "save.json")));
    }

    [Theory]
    [InlineData(true, "; the one before is in the backups.")]
    [InlineData(false, ".")]
    public void An_import_says_the_save_before_is_in_the_backups_only_when_there_was_one(bool hadSave, string ending)
    {
        var source = Store("a");
        source.Save("totalPoint", 12.5);
        source.Flush();
        var target = Store("b");
        // Without this flush the folder "b" holds no save, which is the case whose message must
        // not mention backups.
        if (hadSave)
        {
            target.Save("totalPoint", 3.0);
            target.Flush();
        }
        // The import reads the other store's own save.json, so a save file serves as an import
        // without being exported first.
        string file = Path.Combine(root, "a", "save.json");

        Assert.Equal(0, Run(Store("b"), new DesktopOptions(null, null, false, null, [], Import: file)));

        Assert.Equal($"Imported {file} as the save{ending}", output.ToString().TrimEnd());
    }

    [Fact]
    public void A_damaged_import_exits_1_and_leaves_the_save_as_it_was()
    {
        var store = Store("a");
        store.Save("diamondCount", 5);
        store.Flush();
        byte[] before = File.ReadAllBytes(Path.Combine(root, "a", "save.json"));
        string file = Path.Combine(root, "hostile.json");
        // The text is well-formed JSON with a format and a typed value, so the refusal has to come
        // from what it says, a count of -100, and not from a parse error.
        File.WriteAllText(file, """{"format": 1, "values": {"diamondCount": {"type": "int", "value": -100}}}""");

        Assert.Equal(1, Run(Store("a"), new DesktopOptions(null, null, false, null, [], Import: file)));

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(root, "a", "save.json")));
    }

    /// <summary>
    /// One writer takes both text outputs of the command, so a test that compares the whole text
    /// also fails on an unexpected extra message.
    /// </summary>
    private int Run(JsonFileSaveStore store, DesktopOptions options) =>
        SaveFileCommands.Run(store, new MemoryHistoryStore(), values => SaveDataCheck.Run(values, clock.Now), options, output, output);

    private JsonFileSaveStore Store(string name) => new(Path.Combine(root, name), clock, log);
}
