/*
 * Crosses each kind of special file with each entry of Uses, which maps a file name to the code
 * that opens it. The test puts the special file at that path, runs the entry under a time check,
 * then looks for the outcome on disk and for a message naming the path.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Files;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>A FIFO, a device or a folder at a path the desktop reads or appends to is refused or kept aside, never waited on.</summary>
public sealed class SpecialDataFileTests : IDisposable
{
    private static readonly Dictionary<string, Action<string, MemoryLog, StringWriter>> Uses = new()
    {
        ["analytics.jsonl"] = (folder, log, _) =>
        {
            using var analytics = new JsonLinesAnalytics(folder, new ManualClock(HeadlessHost.DefaultStart), log);
            analytics.CustomEvent("Side1");
        },
        ["kelvaro.log"] = (folder, _, console) =>
        {
            using var fileLog = new FileLog(folder, console, new ManualClock(HeadlessHost.DefaultStart));
            fileLog.Write("a line");
        },
        ["notifications.json"] = (folder, log, _) => new FileNotificationService(folder, log).Dispose(),
        ["window.json"] = (folder, log, _) => Assert.Null(new WindowPlacementFile(folder, log).Load()),
        [GameLock.FileName] = (folder, log, _) =>
        {
            // A lock file that cannot be used must not pass for another running copy, so the claim
            // reports neither a holder nor a problem; Report then passes on what happened.
            using var gameLock = GameLock.Claim(folder, new ManualClock(HeadlessHost.DefaultStart));
            Assert.False(gameLock.HeldElsewhere);
            Assert.Null(gameLock.Problem);
            gameLock.Report(log);
        },
    };

    private readonly TempFolder temp = new();
    private readonly MemoryLog log = new();
    private readonly StringWriter console = new();

    /// <summary>
    /// Built from the keys of Uses, so a new entry there is tested with each kind without further
    /// change.
    /// </summary>
    public static TheoryData<string, string> KindsAndFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in SpecialFiles.Kinds)
            foreach (string file in Uses.Keys)
                data.Add(kind, file);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndFiles))]
    public void A_special_file_is_refused_or_kept_aside_at_once_and_said_so(string kind, string file)
    {
        Assert.SkipWhen(SpecialFiles.Unsupported is not null, SpecialFiles.Unsupported ?? "");
        string path = temp[file];
        SpecialFiles.Make(kind, path);

        // Opening a FIFO with nobody at the other end can block forever, so the use runs under a
        // check that it ends.
        Assert.True(SpecialFiles.EndsAtOnce(() => Uses[file](temp.Root, log, console)));

        string[] asides = Directory.GetFileSystemEntries(temp.Root, file + ".damaged-*");
        // Two outcomes pass: exactly one file kept aside, or the special file still at its path.
        Assert.True(asides.Length == 1 || RegularFile.Problem(path) is not null, "neither kept aside nor left in place");
        // Both places are searched because FileLog is given the console, while the other uses
        // report to the log.
        Assert.Contains(path, string.Join("\n", [.. log.Lines, console.ToString()]));
    }

    public void Dispose() => temp.Dispose();
}
