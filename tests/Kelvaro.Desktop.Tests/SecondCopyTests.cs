/*
 * Claims the lock of one data folder twice in the same process to stand for a running game and a
 * second copy, then runs SecondCopy as the command line would. Snapshot is taken before the second
 * claim, so the claim itself is held to changing nothing too. The other test disposes a claim and
 * checks that the next one succeeds.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

/// <summary>A copy started on a data folder whose lock another copy holds leaves every file there as it was.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly ManualClock clock = new(HeadlessHost.DefaultStart);

    private string Data => temp["data"];

    [Theory]
    [InlineData("")]
    [InlineData("--export")]
    [InlineData("--import")]
    public void A_copy_beside_a_running_game_changes_no_file_in_its_folder_even_when_the_save_is_damaged(string command)
    {
        using var running = GameLock.Claim(Data, clock);
        Directory.CreateDirectory(Path.Combine(Data, "backups"));
        File.WriteAllText(Path.Combine(Data, "save.json"), "damaged");
        // The save itself is unreadable, so the diamondCount an export must contain can only come
        // from this backup.
        File.WriteAllText(Path.Combine(Data, "backups", "save-00000001-20261222-120000.json"), """{"format": 1, "values": {"diamondCount": {"type": "int", "value": 5}}}""");
        File.WriteAllText(Path.Combine(Data, "kelvaro.log"), "the running game's log\n");
        var before = Snapshot();
        string file = temp["export.json"];
        string[] args = command == "" ? [] : [command, file];
        // The import file is well formed, so the status of 1 expected below is not owed to a
        // damaged file.
        if (command == "--import")
            File.WriteAllText(file, """{"format": 1, "values": {}}""");

        using var second = GameLock.Claim(Data, clock);
        Assert.True(second.HeldElsewhere);
        int status = SecondCopy.Run(Data, DesktopOptions.Parse(args).Options!);

        Assert.Equal(command == "--import" ? 1 : 0, status);
        Assert.Equal(before, Snapshot());
        if (command == "--export")
            Assert.Contains("\"diamondCount\"", File.ReadAllText(file));
    }

    [Fact]
    public void A_lock_let_go_is_taken_by_the_next_copy()
    {
        GameLock.Claim(Data, clock).Dispose();

        using var next = GameLock.Claim(Data, clock);

        Assert.False(next.HeldElsewhere);
        Assert.Null(next.Problem);
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// One line for each file and folder with its path, last write time and length, so a file
    /// rewritten with the same length still shows. Folders get -1 for a length, and the sort is
    /// needed because the file system lists entries in no fixed order.
    /// </summary>
    private string[] Snapshot() =>
        [.. Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks} {(File.Exists(path) ? new FileInfo(path).Length : -1)}")];
}
