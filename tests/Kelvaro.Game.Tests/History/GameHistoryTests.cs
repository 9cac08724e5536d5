/*
 * Runs the main scene in the headless host against a history store in memory or in a temporary
 * folder, and checks what the game records, reloads and exports. Each test builds its game through
 * Start, moves time on with frames or the clock, then reads the result from the stored rows or
 * from GameHistory.Instance. The managers are reached through static Instance properties that
 * follow the game started last, so values of one game have to be copied before the next one
 * starts.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.History;

public sealed class GameHistoryTests
{
    /// <summary>
    /// The host gets a clock of its own. The file stores in the tests below hold a different
    /// ManualClock with the same start time, so that one stays still while the game advances.
    /// </summary>
    private static HeadlessHost Start(IHistoryStore history, ISaveStore? store = null) =>
        new(MainScene.Build, new HostOptions { Store = store, Clock = new ManualClock(HeadlessHost.DefaultStart), Services = services => services with { History = history } });

    [Fact]
    public void A_minute_of_play_gives_a_sample_written_at_once_and_events_give_marks()
    {
        var history = new MemoryHistoryStore();
        var game = Start(history);
        game.RunFrames(2);
        var idle = IdleManager.Instance;
        // Far more points than the level costs, so that LevelUp(2, 3, 1) goes through; its row
        // number 3 is the Detail expected in the FactoryLevel mark.
        idle.totalPoint = 1e30;
        GameStatistics.Instance!.CountTap();
        GameStatistics.Instance.CountTap();
        idle.LevelUp(2, 3, 1);
        GameStatistics.Instance.CountFever();

        game.Advance(61);

        // The rows are read while the game still runs, without a Quit, so a sample held back until
        // shutdown would fail here.
        var (log, problem) = HistoryLog.FromRows(history.Rows!);
        Assert.True(log is not null, problem);
        Assert.True(log.Minutes.Count == 1, $"{log.Minutes.Count} samples: {string.Join(", ", log.Minutes)}");
        var sample = log.Minutes[0];
        Assert.Equal(2, sample.Taps);
        // Nothing changes the levels after LevelUp, so the income now is still the income at the
        // time of the sample.
        Assert.Equal(idle.TotalAutoPoint, sample.PerSecond);
        Assert.Equal(idle.PointPerClick, sample.PerTap);
        Assert.Equal(
            [(HistoryEvent.FactoryLevel, 3), (HistoryEvent.Fever, 0)],
            log.Marks.Select(mark => (mark.Kind, mark.Detail)));
    }

    [Fact]
    public void Time_away_is_one_sample_of_the_income_paid_for_it()
    {
        var history = new MemoryHistoryStore();
        var game = Start(history);
        IdleManager.Instance.levels[2][0] = 50;
        // Ten wears beyond the four owned from the start double the income ten times; the return's first frame,
        // which pays for the time away, must already count them.
        var wears = ShopManager.Instance.shopControllers[1];
        for (int i = 0; i < 10; i++)
            wears[i].shopState = ShopItemState.Owned;
        game.Quit();
        // Kept in a local because Instance belongs to another game after StartAgain.
        double perSecond = IdleManager.Instance.TotalAutoPoint;
        // Fifty levels earn 50 per second, and ten doublings multiply that by 2^10 = 1024, giving
        // 51,200.
        Assert.Equal(50 * 1024, perSecond);

        game.Clock.Advance(2 * 3600);
        var again = game.StartAgain();
        again.RunFrames(2);
        again.Quit();

        var (log, _) = HistoryLog.FromRows(history.Rows!);
        // Neither run lasts a minute, so the single sample has to be the one for the two hours
        // away.
        var away = Assert.Single(log!.Minutes);
        Assert.Equal(perSecond, away.PerSecond, 6);
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, another format number, a string
    /// where a number belongs, and a well-formed row with a negative value.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"format": 2, "rows": []}""")]
    [InlineData("""{"format": 1, "rows": [["x"]]}""")]
    [InlineData("""{"format": 1, "rows": [[0, 1, 1, -5, 0, 0, 0, 0, 0]]}""")]
    public void A_damaged_history_is_kept_aside_and_a_new_one_started_and_the_save_is_untouched(string text)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        var store = new JsonFileSaveStore(folder.Root, clock, new MemoryLog());
        store.Save("diamondCount", 42);
        store.Flush();
        File.WriteAllText(folder[FileHistoryStore.FileName], text);

        // A second save store on the same folder has to read the 42 back from disk, which is why
        // the first one was flushed.
        var game = Start(new FileHistoryStore(folder.Root, clock, new MemoryLog()), new JsonFileSaveStore(folder.Root, clock, new MemoryLog()));
        game.RunFrames(3);

        Assert.Empty(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
        Assert.Equal(42, IdleManager.Instance.diamondCount);
        Assert.Empty(GameHistory.Instance!.Log.All);
        game.Advance(61);
        Assert.Single(GameHistory.Instance.Log.Minutes);
        // Still one file set aside after the new history has been written, so the fresh file was
        // not itself taken for damaged.
        Assert.Single(Directory.GetFiles(folder.Root, FileHistoryStore.FileName + ".damaged-*"));
    }

    [Fact]
    public void A_huge_history_file_is_refused_at_once_and_the_game_plays()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        // SetLength makes a file of 64 MiB without the test having to produce its content.
        using (var file = File.Create(folder[FileHistoryStore.FileName]))
            file.SetLength(64L * 1024 * 1024);

        var game = Start(new FileHistoryStore(folder.Root, clock, new MemoryLog()), new JsonFileSaveStore(folder.Root, clock, new MemoryLog()));
        game.RunFrames(3);

        Assert.Empty(GameHistory.Instance!.Log.All);
        Assert.False(File.Exists(folder[FileHistoryStore.FileName]));
    }

    [Fact]
    public void An_export_carries_the_history_and_an_import_hands_it_to_the_next_start_and_not_to_the_save()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        var history = new FileHistoryStore(folder["a"], clock, new MemoryLog());
        // Exports go to the root, outside both game folders, where the test can find the file by
        // its pattern.
        var game = Start(history, new JsonFileSaveStore(folder["a"], clock, new MemoryLog()) { ExportFolder = folder.Root });
        game.Advance(3 * 61);
        GameStatistics.Instance!.CountGift();
        var samples = GameHistory.Instance!.Log.All.ToArray();
        game.Find<SaveFileActions>().Export();
        game.Quit();
        string exported = Assert.Single(Directory.GetFiles(folder.Root, "kelvaro-save-*.json"));
        Assert.DoesNotContain(GameHistory.SaveKey, File.ReadAllText(folder["a/save.json"]));

        var target = new JsonFileSaveStore(folder["b"], clock, new MemoryLog());
        // Import returns null when it accepts the file, and otherwise a problem.
        Assert.Null(target.Import(exported, values => SaveDataCheck.Run(values, clock.Now)));
        // New stores on folder "b" make this a real next start, which has to pick the imported
        // history up from disk.
        var imported = Start(new FileHistoryStore(folder["b"], clock, new MemoryLog()), new JsonFileSaveStore(folder["b"], clock, new MemoryLog()));
        imported.RunFrames(2);
        imported.Quit();

        // Two frames add no sample of their own, so the imported log must equal the copy taken
        // before the export.
        Assert.Equal(samples, GameHistory.Instance.Log.All);
        Assert.Equal([HistoryEvent.Gift], GameHistory.Instance.Log.Marks.Select(mark => mark.Kind));
        Assert.True(File.Exists(folder["b/" + FileHistoryStore.FileName]));
        Assert.DoesNotContain(GameHistory.SaveKey, File.ReadAllText(folder["b/save.json"]));
    }
}
