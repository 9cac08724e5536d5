/*
 * Checks FileLog, which writes each line to a log file and to a console writer, against a
 * temporary folder, a StringWriter and a clock moved by hand. The tests cover three things:
 * holding back repeated lines of one kind, moving a full file aside, and carrying on when the file
 * or stderr fails. Time passes solely through clock.Advance, in seconds, so the one-minute limits
 * are tested without waiting. FileLines and ConsoleLines read back what was written, and TextOf
 * strips the time stamp.
 */
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// The folder is only named here. Most tests leave its creation to the log; those that plant
    /// something at the path first make what they need.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kelvaro-log-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
    private readonly StringWriter console = new();

    private string LogPath => Path.Combine(folder, "kelvaro.log");

    public void Dispose()
    {
        // A test that never got a folder, or put a file at its path, leaves nothing for this to
        // delete.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("Could not save: disk full", "Could not save: disk full", true)]
    [InlineData("Save failed after 3 tries", "Save failed after 12 tries", true)]
    [InlineData("Could not save: disk full", "Could not save: read-only folder", false)]
    [InlineData("Could not save", "Could not load", false)]
    public void A_line_of_the_kind_just_written_is_held_back_for_a_minute(string first, string second, bool sameKind)
    {
        // Lines that differ just in their numbers count as one kind, as "3 tries" and "12 tries"
        // do; any other difference in wording makes a new kind.
        using var log = new FileLog(folder, console, clock);
        log.Write(first);
        clock.Advance(30);
        log.Write(second);

        Assert.Equal(sameKind ? [first] : [first, second], FileLines().Select(TextOf));
    }

    [Fact]
    public void A_kind_held_back_comes_again_after_its_minute_with_the_count_of_lines_not_shown()
    {
        using var log = new FileLog(folder, console, clock);
        // 300 frames of 1/60 second take 5 seconds: frame 0 is written and frames 1 to 299 are
        // held back.
        for (int frame = 0; frame < 300; frame++)
        {
            log.Write($"Could not save save.json (frame {frame})");
            clock.Advance(1.0 / 60);
        }
        Assert.Single(FileLines());

        // 5 + 56 = 61 seconds since the line was written, so the next one passes and carries the
        // count of 299.
        clock.Advance(56);
        log.Write("Could not save save.json (frame 9999)");

        Assert.Equal(
            ["Could not save save.json (frame 0)", "Could not save save.json (frame 9999) (299 more like it in the last minute not shown)"],
            FileLines().Select(TextOf));
        // Holding back applies to the console too, so both outputs have the same lines.
        Assert.Equal(FileLines(), ConsoleLines());
    }

    [Fact]
    public void A_clock_set_back_does_not_mute_a_kind_for_as_long_as_it_was_set_back()
    {
        using var log = new FileLog(folder, console, clock);
        log.Write("Could not save");
        // The time since the first line is now minus an hour. If that counted as less than a
        // minute, the kind would stay mute for over an hour.
        clock.Advance(-3600);
        log.Write("Could not save");

        Assert.Equal(2, FileLines().Length);
    }

    [Fact]
    public void At_a_megabyte_the_log_moves_aside_once_replacing_the_older_one()
    {
        using var log = new FileLog(folder, console, clock);
        // With stamp, number and line end a line is about 1,030 bytes, so 2600 lines make some 2.7
        // MB: enough to fill a file of a megabyte twice.
        string filler = new('x', 1000);
        for (int i = 0; i < 2600; i++)
        {
            // One kind a minute passes, so every line is written.
            clock.Advance(60);
            log.Write($"{i:D5} {filler}");
        }

        // After more than one turnover there is still a single older file, so the earlier ".1" was
        // replaced.
        Assert.Equal(["kelvaro.log", "kelvaro.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(LogPath).Length, 1, RotatingFile.MaxBytes);
        // The older file must be nearly full but never over the limit: 1100 bytes leaves room for
        // the one line that no longer fitted.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, RotatingFile.MaxBytes - 1100, RotatingFile.MaxBytes);
        string[] older = File.ReadAllLines(LogPath + ".1");
        string[] newer = FileLines();
        Assert.StartsWith("02599 ", TextOf(newer[^1]));
        // The numbers run on from the older file to the newer, so no line is lost or doubled at
        // the turnover.
        Assert.Equal(int.Parse(TextOf(older[^1])[..5]) + 1, int.Parse(TextOf(newer[0])[..5]));
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_throws_and_every_line_still_reaches_stderr()
    {
        // The device that stands for a full disk is refused as the log, as every file that is not a regular one is.
        if (!File.Exists("/dev/full"))
            Assert.Skip("No /dev/full on this machine to stand for a log that cannot be written.");
        Directory.CreateDirectory(folder);
        // The link makes the log's own path lead to the device, and it has to be there before the
        // log opens the path.
        File.CreateSymbolicLink(LogPath, "/dev/full");

        using var log = new FileLog(folder, console, clock);
        log.Write("first");
        clock.Advance(1);
        log.Write("second");

        string[] lines = ConsoleLines();
        Assert.Equal(["first", "second"], lines.Where(l => !l.StartsWith("Kelvaro:", StringComparison.Ordinal)).Select(TextOf));
        // Two writes failed to reach the file, yet the notice may appear once.
        var notice = Assert.Single(lines, l => l.StartsWith("Kelvaro:", StringComparison.Ordinal));
        Assert.Contains("it is a device, not a regular file", notice);
        Assert.Contains(LogPath, notice);
    }

    [Fact]
    public void A_log_file_that_comes_back_is_written_again_a_minute_later()
    {
        if (!File.Exists("/dev/full"))
            Assert.Skip("No /dev/full on this machine to stand for a full disk.");
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var log = new FileLog(folder, console, clock);
        log.Write("lost");

        // This removes the link, not the device, so the path is free for a regular file.
        File.Delete(LogPath);
        // 30 seconds after the failure the file is not tried again; the 31 that follow bring it to
        // 61, and it is.
        clock.Advance(30);
        log.Write("still stderr only");
        clock.Advance(31);
        log.Write("back in the file");

        Assert.Equal(["back in the file"], FileLines().Select(TextOf));
    }

    [Fact]
    public void With_no_file_and_a_broken_stderr_writing_never_throws()
    {
        // The parent has to exist before a file can take the place of the log folder.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "a file where the data folder should be");
        try
        {
            using var log = new FileLog(folder, new FullDiskWriter(), clock);
            for (int i = 0; i < 3; i++)
            {
                log.Write($"line {i}");
                // Past the minute, so the next line, of the same kind, is not held back and really
                // meets the broken writer.
                clock.Advance(61);
            }
        }
        finally
        {
            // Dispose deletes a folder, not a file, so the file goes here. The log is already
            // disposed when the try block ends.
            File.Delete(folder);
        }
    }

    private string[] FileLines() => File.Exists(LogPath) ? File.ReadAllLines(LogPath) : [];

    /// <summary>
    /// The last line end would leave an empty piece, which is dropped.
    /// </summary>
    private string[] ConsoleLines() => console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // A line is "yyyy-MM-dd HH:mm:ss.fff text".
    private static string TextOf(string line) => line[24..];

    private sealed class FullDiskWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write overloads end in this one, so they fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
