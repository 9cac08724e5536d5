/*
 * Runs the built game as real processes on one temporary data folder and judges them by exit code,
 * printed text and the files they leave. Start adds the data folder to the arguments and records
 * the process, so that Dispose can end it whatever the test's outcome. A test with two copies
 * calls WaitUntilRunning between them, since otherwise either copy could be first on the folder.
 * Exits has to return true before Status is read or the complete output is compared. Without a
 * display the tests are skipped.
 */
using System.Diagnostics;
using System.Text;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Files;
using Kelvaro.Engine.Saving;

namespace Kelvaro.Desktop.Tests;

/// <summary>The real game, started more than once on one data folder: one copy runs, the others leave its files alone.</summary>
public sealed class OneGameTests : IDisposable
{
    /// <summary>
    /// Bounds the runs that should end without playing: the second copy, the export and the import.
    /// Patience is the longer limit, for opening a window or playing out a number of frames.
    /// </summary>
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // Canvas points (1080 x 1920, origin bottom-left): the Upgrade tab, the first row's buy button, the poop, an advert button.
    private const string UpgradeTab = "77,95";
    private const string FirstBuyButton = "892,1002";
    private const string Poop = "540,1300";
    private const string AdvertButton = "954,1504";

    private readonly TempFolder temp = new();
    private readonly List<Game> games = [];

    /// <summary>
    /// A subfolder of the temporary folder, so that copy.json and the "elsewhere" store lie beside
    /// the game's data and not in it.
    /// </summary>
    private string Data => temp["data"];

    [Fact]
    public void A_second_game_on_the_folder_exits_at_once_with_its_line_and_the_first_keeps_every_tap_and_purchase()
    {
        SkipWithoutDisplay();
        // The save has to be in place before the start, since the purchases below are paid from
        // what the game loads.
        WriteSave("""{"format": 1, "values": {"totalPoint": {"type": "double", "value": "426D1A94A2000000"}}}""");
        string[] taps = [UpgradeTab, FirstBuyButton, FirstBuyButton, FirstBuyButton, .. Enumerable.Repeat(Poop, 25)];
        var first = Start(["--frames", "900", .. taps.SelectMany(tap => new[] { "--tap", tap })]);
        WaitUntilRunning(first);

        var second = Start([]);

        Assert.True(second.Exits(AtOnce), "the second game did not exit");
        Assert.Equal(0, second.Status);
        Assert.Equal($"Kelvaro is already running in the data folder {Data}; brought its window to the front.\n", second.Output);
        Assert.Equal("", second.Errors);
        // Checked before waiting for the first game: had it already ended, the two copies would
        // not have overlapped and the result would prove nothing.
        Assert.False(first.HasExited, "the first game ended before the second had run");
        Assert.True(first.Exits(Patience), "the first game did not finish its frames");
        Assert.Equal(0, first.Status);
        Assert.Contains("Another copy of the game was started on this data folder; brought the window to the front.", first.Errors);
        // Read only after the first game has exited, so the file holds its final state.
        var save = new JsonFileSaveStore(Data, new ManualClock(HeadlessHost.DefaultStart), new MemoryLog());
        Assert.True(save.TryLoad("levels", out int[][] levels));
        // Three taps on the buy button lead to level 4, so the row counts from 1; a lost purchase
        // would give 3.
        Assert.Equal(4, levels[0][0]);
        Assert.True(save.TryLoad("statTaps", out double tapCount));
        // Of the 29 taps sent, the tab and the three purchases do not count here: 29 - 4 = 25.
        Assert.Equal(25, tapCount);
    }

    [Fact]
    public void While_a_game_runs_an_export_gives_its_save_and_an_import_is_refused_in_one_line()
    {
        SkipWithoutDisplay();
        WriteSave("""{"format": 1, "values": {"diamondCount": {"type": "int", "value": 77}}}""");
        var running = Start(["--frames", "900"]);
        WaitUntilRunning(running);
        string copy = temp["copy.json"];

        var export = Start(["--export", copy]);
        Assert.True(export.Exits(AtOnce));
        // Started only once the export has exited, because it names the file the export writes.
        var import = Start(["--import", copy]);
        Assert.True(import.Exits(AtOnce));

        Assert.Equal((0, $"Exported the save to {copy}\n", ""), (export.Status, export.Output, export.Errors));
        // Importing the copy into a second, separate folder shows that it is a usable save holding
        // the running game's 77; Import returns null when it succeeds.
        var elsewhere = new JsonFileSaveStore(temp["elsewhere"], new ManualClock(HeadlessHost.DefaultStart), new MemoryLog());
        Assert.Null(elsewhere.Import(copy, _ => { }));
        Assert.True(elsewhere.TryLoad("diamondCount", out int diamonds));
        Assert.Equal(77, diamonds);
        Assert.Equal(1, import.Status);
        Assert.Equal($"Kelvaro: did not import {copy}: the game is running in the data folder {Data}; close it, then import again.\n", import.Errors);
        Assert.False(running.HasExited);
    }

    [Fact]
    public void A_game_killed_outright_leaves_no_lock_behind_and_the_next_one_runs()
    {
        SkipWithoutDisplay();
        // No frame count is given, so this copy is still running when it is killed.
        var killed = Start([]);
        WaitUntilRunning(killed);
        killed.Kill();

        // WaitUntilRunning would be no proof here, as a socket file left by the killed copy would
        // satisfy it at once; finishing 30 frames is.
        var next = Start(["--frames", "30"]);

        Assert.True(next.Exits(Patience), "the next game did not finish its frames");
        Assert.Equal(0, next.Status);
        Assert.DoesNotContain("already running", next.Output);
        Assert.True(File.Exists(Path.Combine(Data, "save.json")));
    }

    public static TheoryData<string> Kinds => new(SpecialFiles.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_a_special_file_at_every_path_the_game_reads_or_writes_it_starts_plays_and_saves(string kind)
    {
        SkipWithoutDisplay();
        // The reason argument is evaluated even when nothing is skipped, hence the fallback for
        // null.
        Assert.SkipWhen(SpecialFiles.Unsupported is not null, SpecialFiles.Unsupported ?? "");
        string[] paths =
        [
            "save.json", "save.json.bak", "notifications.json", "window.json", "analytics.jsonl", "kelvaro.log",
            GameLock.FileName, FrontRequests.FileName, "backups/save-00000001-20261222-120000.json",
        ];
        foreach (string path in paths)
            SpecialFiles.Make(kind, Path.Combine(Data, path));

        var game = Start(["--frames", "120", "--tap", AdvertButton, "--tap", Poop]);

        Assert.True(game.Exits(Patience), $"the game did not finish its frames; it said: {game.Errors}");
        Assert.Equal(0, game.Status);
        Assert.Null(RegularFile.Problem(Path.Combine(Data, "save.json")));
        // Needed together with the check above: File.Exists is also true for a FIFO, so it shows
        // presence but not the kind of file.
        Assert.True(File.Exists(Path.Combine(Data, "save.json")));
        Assert.DoesNotContain("Unhandled exception", game.Errors);
    }

    public void Dispose()
    {
        // The processes end before their folder is removed, so none is still writing into it.
        foreach (var game in games)
            game.Dispose();
        temp.Dispose();
    }

    private static void SkipWithoutDisplay() =>
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to open the window.");

    private void WriteSave(string json)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "save.json"), json);
    }

    private Game Start(string[] args)
    {
        var game = new Game(["--data-dir", Data, .. args]);
        games.Add(game);
        return game;
    }

    /// <summary>Waits for the game's window to be up: it listens for other copies once it is.</summary>
    private void WaitUntilRunning(Game game)
    {
        // The loop ends on the socket file, on an early exit or after Patience; the assertion then
        // tells success from the other two and shows what the game printed.
        string socket = Path.Combine(Data, FrontRequests.FileName);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && !game.HasExited && waited.Elapsed < Patience)
            Thread.Sleep(50);
        Assert.True(File.Exists(socket) && !game.HasExited, $"the game did not come up; it said: {game.Errors}");
    }

    /// <summary>The published program of the game, run as a player would, with what it prints kept.</summary>
    private sealed class Game : IDisposable
    {
        private readonly Process process;
        private readonly StringBuilder output = new();
        private readonly StringBuilder errors = new();

        public Game(IEnumerable<string> args)
        {
            // The program is looked for in the test's own output folder, under the assembly's name
            // with no extension.
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, typeof(DesktopOptions).Assembly.GetName().Name!))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            foreach (string arg in args)
                start.ArgumentList.Add(arg);
            process = new Process { StartInfo = start };
            // Both handlers are attached before the reading begins, and both streams are read as
            // they fill, so the game cannot stall on a full pipe.
            process.OutputDataReceived += (_, e) => Append(output, e.Data);
            process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasExited => process.HasExited;

        /// <summary>
        /// Process.ExitCode throws while the process runs, so call this only after Exits returned
        /// true.
        /// </summary>
        public int Status => process.ExitCode;

        public string Output => Read(output);

        public string Errors => Read(errors);

        /// <summary>Whether the game exited within the time; then every line it printed has been read.</summary>
        public bool Exits(TimeSpan within)
        {
            if (!process.WaitForExit(within))
                return false;
            // The wait with a limit can return before the last output events were handled; the one
            // without a limit also waits for the end of both streams.
            process.WaitForExit();
            return true;
        }

        public void Kill()
        {
            process.Kill();
            // Kill only asks for the end, so the wait makes sure the process is gone before the
            // caller goes on.
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited)
                Kill();
            process.Dispose();
        }

        private static void Append(StringBuilder text, string? line)
        {
            // A null line marks the end of the stream and adds nothing.
            if (line is null)
                return;
            // Lines arrive on other threads while a test may be reading, so Append and Read lock
            // the same builder. Each line ends in '\n', which the expected texts therefore
            // include.
            lock (text)
                text.Append(line).Append('\n');
        }

        private static string Read(StringBuilder text)
        {
            lock (text)
                return text.ToString();
        }
    }
}
