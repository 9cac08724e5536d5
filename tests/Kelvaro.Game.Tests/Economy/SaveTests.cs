/*
 * Checks how a game's state survives from one run to the next through the JSON store in a
 * temporary folder. Some tests play a TestGame, end it and start another on the same folder;
 * others write keys by hand and look at how a new game merges, replaces or refuses them. A
 * hand-written save needs Flush before the game opens its own store, because the two share the
 * disk alone. IdleManager.Instance moves on to the new TestGame, so a test that compares two games
 * must keep the first reference.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Tests.Panels;

namespace Kelvaro.Game.Tests.Economy;

public class SaveTests : IDisposable
{
    /// <summary>
    /// None of these may exist when a fresh game has just been built, and all of them must after
    /// its first save.
    /// </summary>
    private static readonly string[] keys =
        ["totalPoint", "questLevels", "questPoints", "beforeLogin", "adSideDatetime", "diamondCount", "levels", "skillDateTimes", "isUnitLeft", "IsJapanese", "latestNow"];

    private readonly TempFolder folder = new();
    private readonly MemoryLog storeLog = new();

    public void Dispose() => folder.Dispose();

    public enum Ending { Suspend, Quit, MinuteSave }

    [Theory]
    [InlineData(Ending.Suspend)]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.MinuteSave)]
    public void A_game_started_again_comes_back_where_it_was(Ending ending)
    {
        var clock = new ManualClock(TestGame.DefaultStart);
        var first = new TestGame(FileStore(), japanese: true, clock: clock);
        first.RunFrames(2);
        var idle = IdleManager.Instance;
        idle.AddPoint(12345.5);
        idle.levels[0][0] = 7;
        idle.levels[1][2] = 3;
        // The last columns of the rows of 21 and 20 would catch a loader that stops one short.
        idle.levels[2][20] = 4;
        idle.levels[3][19] = 2;
        idle.CheckDailyBonus();
        idle.QuestLevelUp(0, 0);
        idle.questPoints[1][2] = 4321;
        idle.questLevels[1][5] = 2;
        idle.UseSkill(2);
        DateTime skillTime = idle.skillDateTimes[2];
        idle.adSideDatetime = clock.Now.AddMinutes(-5);
        idle.ChangeLanguage(false);
        idle.ChangeUnitName(false);
        switch (ending)
        {
            case Ending.Suspend:
                first.Scene.Suspend(true);
                break;
            case Ending.Quit:
                first.Scene.Quit();
                break;
            default:
                first.Advance(60);
                break;
        }
        // Read after the ending, since the minute of play can change the points and the save
        // itself stamps beforeLogin.
        DateTime savedAt = idle.beforeLogin;
        double points = idle.totalPoint;

        clock.Advance(3600);
        // No frames are run, so the values are seen as loaded, before play can add to them. The
        // game is told Japanese while the save says otherwise, so a false IsJapanese has to come
        // from the save.
        _ = new TestGame(FileStore(), japanese: true, clock: clock);
        var again = IdleManager.Instance;

        Assert.NotSame(idle, again);
        Assert.Equal(points, again.totalPoint);
        Assert.Equal(0, again.grandTotalPoint);
        Assert.Equal(10, again.diamondCount);
        Assert.Equal(7, again.levels[0][0]);
        Assert.Equal(3, again.levels[1][2]);
        Assert.Equal(4, again.levels[2][20]);
        Assert.Equal(2, again.levels[3][19]);
        Assert.Equal(1, again.questLevels[0][0]);
        Assert.Equal(4321, again.questPoints[1][2]);
        Assert.Equal(2, again.questLevels[1][5]);
        Assert.Equal(skillTime, again.skillDateTimes[2]);
        Assert.Equal(DateTime.MinValue, again.skillDateTimes[0]);
        Assert.Equal(idle.adSideDatetime, again.adSideDatetime);
        Assert.Equal(savedAt, again.beforeLogin);
        Assert.False(again.IsJapanese);
        // A fresh game that is not Japanese says "Poop", so "Poo" shows that ChangeUnitName(false)
        // was kept too.
        Assert.Equal("Poo", again.UnitName);
    }

    [Fact]
    public void A_game_that_ends_without_saving_starts_from_the_last_save()
    {
        var clock = new ManualClock(TestGame.DefaultStart);
        var first = new TestGame(FileStore(), clock: clock);
        first.RunFrames(1);
        IdleManager.Instance.AddPoint(100);
        first.Advance(60);
        IdleManager.Instance.AddPoint(50);
        // Ends at about 90 seconds, short of the next minute save at about 120, so the 50 points
        // exist in memory alone and 100 comes back, not 150.
        first.Advance(30);

        _ = new TestGame(FileStore(), clock: clock);

        Assert.Equal(100, IdleManager.Instance.totalPoint);
    }

    [Fact]
    public void The_first_save_writes_every_key_of_a_fresh_game()
    {
        var store = FileStore();
        var game = new TestGame(store, japanese: false);
        Assert.DoesNotContain(keys, store.HasKey);

        // A tenth over the minute makes sure the save has run despite the rounding of frame times.
        // It also explains the range checked below: the save should lie about 0.1 seconds back,
        // and 0.2 are allowed.
        game.Advance(60.1);

        Assert.All(keys, key => Assert.True(store.HasKey(key), key));
        var reread = FileStore();
        Assert.True(reread.TryLoad("levels", out int[][] levels));
        Assert.Equal([[1], [0, 0, 0, 0], new int[21], new int[20]], levels);
        Assert.True(reread.TryLoad("IsJapanese", out bool japanese));
        Assert.False(japanese);
        Assert.True(reread.TryLoad("skillDateTimes", out DateTime[] skills));
        Assert.Equal([DateTime.MinValue, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue], skills);
        Assert.True(reread.TryLoad("beforeLogin", out DateTime savedAt));
        Assert.Equal(IdleManager.Instance.beforeLogin, savedAt);
        Assert.InRange(savedAt, game.Clock.Now.AddSeconds(-0.2), game.Clock.Now);
    }

    /// <summary>
    /// Pairs of the saved rows and the grid expected from them, whose rows hold 1, 4, 21 and 20
    /// cells. Cells are matched by index and whatever the save lacks becomes 0, the tap level
    /// included, although a fresh game starts that one at 1.
    /// </summary>
    public static TheoryData<int[][], int[][]> SavedLevels => new()
    {
        // A row of factories from a build with one factory fewer: the new factory starts at 0.
        { [[5], [1, 2, 3, 1], Enumerable.Range(1, 20).ToArray(), new int[20]], [[5], [1, 2, 3, 1], [.. Enumerable.Range(1, 20), 0], new int[20]] },
        // One more factory than this build knows: the extra one is ignored.
        { [[5], [0, 0, 0, 0], Enumerable.Range(1, 22).ToArray(), new int[20]], [[5], [0, 0, 0, 0], Enumerable.Range(1, 21).ToArray(), new int[20]] },
        // An empty tap row loads as tap level 0, not 1.
        { [[], [1, 0, 0, 1], new int[21], Enumerable.Repeat(3, 20).ToArray()], [[0], [1, 0, 0, 1], new int[21], Enumerable.Repeat(3, 20).ToArray()] },
        // Fewer rows than the grid: the rows it has are merged, the others are 0.
        { [[9], [2, 2]], [[9], [2, 2, 0, 0], new int[21], new int[20]] },
        // More rows than the grid: ignored.
        { [[9], [0, 0, 0, 0], new int[21], new int[20], [7, 7]], [[9], [0, 0, 0, 0], new int[21], new int[20]] },
        { [], [[0], [0, 0, 0, 0], new int[21], new int[20]] },
    };

    [Theory]
    [MemberData(nameof(SavedLevels))]
    public void Saved_levels_merge_into_the_grid_of_this_build(int[][] saved, int[][] loaded)
    {
        var store = FileStore();
        store.Save("levels", saved);
        store.Flush();

        var game = new TestGame(FileStore());
        game.RunFrames(2);

        Assert.Equal(loaded, IdleManager.Instance.levels);
    }

    [Fact]
    public void Saved_quest_rows_merge_the_same_way()
    {
        var store = FileStore();
        store.Save("questLevels", new[] { new[] { 1, 1, 1 } });
        // Eight points for a row of seven: the 99 is dropped. The leading 0.0 must stay although a
        // fresh game builds that cell as 1, and the three levels above are padded with zeros to
        // seven.
        store.Save("questPoints", new[] { new[] { 0.0, 500, 7, 3, 120, 1, 2, 99 } });
        store.Flush();

        _ = new TestGame(FileStore());
        var idle = IdleManager.Instance;

        Assert.Equal([1, 1, 1, 0, 0, 0, 0], idle.questLevels[0]);
        Assert.Equal(new int[10], idle.questLevels[1]);
        Assert.Equal([0.0, 500, 7, 3, 120, 1, 2], idle.questPoints[0]);
        Assert.Equal(new double[10], idle.questPoints[1]);
    }

    /// <summary>
    /// Surplus times are not cut off as surplus levels are: all five entries stay, while the recast
    /// texts and buttons still number four. A little over three minutes after use, skills 0 and 3
    /// show 11:59, skill 2 is still in use, and skill 1, never used, has the one active button.
    /// </summary>
    [Fact]
    public void Saved_skill_times_replace_the_array_whole()
    {
        var used = TestGame.DefaultStart.AddMinutes(-3);
        var store = FileStore();
        store.Save("skillDateTimes", new[] { used, DateTime.MinValue, used, used, used });
        store.Save("levels", new[] { new[] { 1 }, new[] { 1, 1, 1, 1 } });
        store.Flush();

        var game = new TestGame(FileStore(), japanese: false);
        var panel = SkillPanel.Of(game);
        game.RunFrames(2);
        var idle = IdleManager.Instance;

        Assert.Equal([used, DateTime.MinValue, used, used, used], idle.skillDateTimes);
        Assert.Equal(["11:59", "", "Using", "11:59"], idle.SkillRecastString);
        Assert.Equal([false, true, false, false], panel.buttons.Select(b => b.Interactable));
    }

    [Fact]
    public void Too_few_saved_skill_times_count_the_missing_skills_as_never_used()
    {
        var used = TestGame.DefaultStart.AddMinutes(-3);
        var store = FileStore();
        store.Save("skillDateTimes", new[] { used });
        store.Save("levels", new[] { new[] { 1 }, new[] { 1, 1, 1, 1 } });
        store.Flush();

        var game = new TestGame(FileStore());
        game.RunFrames(2);
        var idle = IdleManager.Instance;

        Assert.Equal([used, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue], idle.skillDateTimes);
        Assert.Equal(["11:59", "", "", ""], idle.SkillRecastString);
        // The game's own log, not the store's, reports this: the stored value has the right type
        // and is merely too short.
        Assert.Contains(game.Log.Lines, line => line.Contains("skillDateTimes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_of_another_type_takes_its_value_at_creation_and_the_file_is_kept_aside()
    {
        var store = FileStore();
        // An int for a double, an int for a bool, doubles for ints and a number for an array of
        // times: none is converted. diamondCount has its right type and shows that a sound
        // neighbour still loads.
        store.Save("totalPoint", 5);
        store.Save("IsJapanese", 1);
        store.Save("levels", new[] { new[] { 3.0 } });
        store.Save("skillDateTimes", 4.0);
        store.Save("diamondCount", 42);
        store.Flush();
        byte[] saved = File.ReadAllBytes(folder["save.json"]);

        var game = new TestGame(FileStore(), japanese: false);
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        Assert.Equal(0, idle.totalPoint);
        Assert.False(idle.IsJapanese);
        Assert.Equal([[1], [0, 0, 0, 0], new int[21], new int[20]], idle.levels);
        Assert.Equal([DateTime.MinValue, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue], idle.skillDateTimes);
        Assert.Equal(42, idle.diamondCount);
        foreach (string key in new[] { "totalPoint", "IsJapanese", "levels", "skillDateTimes" })
            Assert.Single(storeLog.Lines, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(saved, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"))));

        idle.AddPoint(8);
        game.Scene.Suspend(true);
        // Japanese is passed on purpose: the first game replaced the refused key by its own false
        // and saved it, so this one must read false and not follow its argument.
        _ = new TestGame(FileStore(), japanese: true);
        Assert.Equal(8, IdleManager.Instance.totalPoint);
        Assert.False(IdleManager.Instance.IsJapanese);
    }

    /// <summary>
    /// These values lie just on the accepted side: times equal to beforeLogin pass while one second
    /// later is damage, and the largest finite double passes while infinity does not. No frame is
    /// run, so play cannot alter them before the checks.
    /// </summary>
    [Fact]
    public void Loaded_values_at_the_edges_of_what_is_sound_are_used_as_they_are()
    {
        var savedAt = TestGame.DefaultStart.AddMinutes(-1);
        var store = FileStore();
        store.Save("beforeLogin", savedAt);
        store.Save("diamondCount", int.MaxValue);
        store.Save("totalPoint", double.MaxValue);
        store.Save("adSideDatetime", savedAt);
        store.Save("skillDateTimes", new[] { savedAt, DateTime.MinValue, savedAt, savedAt });
        store.Save("questPoints", new[] { new[] { 0.0 }, new[] { 1e12 } });
        store.Flush();

        var game = new TestGame(FileStore());
        var idle = IdleManager.Instance;

        Assert.Equal(int.MaxValue, idle.diamondCount);
        Assert.Equal(double.MaxValue, idle.totalPoint);
        Assert.Equal(savedAt, idle.adSideDatetime);
        Assert.Equal(savedAt, idle.skillDateTimes[0]);
        Assert.Equal(0.0, idle.questPoints[0][0]);
        Assert.Equal(1e12, idle.questPoints[1][0]);
        Assert.Empty(storeLog.Lines);
        Assert.Empty(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
    }

    [Fact]
    public void A_damaged_save_starts_the_game_from_its_newest_backup_and_is_kept_aside()
    {
        var clock = new ManualClock(TestGame.DefaultStart);
        var first = new TestGame(FileStore(), clock: clock);
        first.RunFrames(1);
        IdleManager.Instance.AddPoint(300);
        first.Scene.Suspend(true);
        // The two saves hold 300 and 500 points. Expecting 500 below means that the newest backup
        // already contains the last save, not the one before it.
        IdleManager.Instance.AddPoint(200);
        first.Scene.Suspend(true);
        File.WriteAllText(folder["save.json"], "{\"format\": 1, \"values\": {\"totalPoint\": ");

        var game = new TestGame(FileStore(), clock: clock);
        game.RunFrames(1);

        Assert.Equal(500, IdleManager.Instance.totalPoint);
        string aside = Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
        Assert.Equal("{\"format\": 1, \"values\": {\"totalPoint\": ", File.ReadAllText(aside));
    }

    /// <summary>
    /// Nothing was saved in this folder before, so there is no backup to fall back on. The game
    /// starts as if new, and its first save must leave the copy set aside intact: the next game
    /// reads 70 from the new file while the old text remains.
    /// </summary>
    [Fact]
    public void A_damaged_save_without_backup_starts_a_fresh_game_and_is_never_overwritten()
    {
        const string damaged = "not a save at all \u0000\u00ff";
        File.WriteAllText(folder["save.json"], damaged);

        var game = new TestGame(FileStore(), japanese: false);
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        Assert.Equal(0, idle.totalPoint);
        Assert.Equal(1, idle.levels[0][0]);
        Assert.Equal("Poop", idle.UnitName);

        idle.AddPoint(70);
        game.Scene.Suspend(true);

        string aside = Assert.Single(Directory.GetFiles(folder.Root, "save.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        _ = new TestGame(FileStore());
        Assert.Equal(70, IdleManager.Instance.totalPoint);
    }

    /// <summary>
    /// Opens the folder anew at each call and adds to the shared log. Its clock stays at the
    /// default start and does not follow the clock a test gives to its game.
    /// </summary>
    private JsonFileSaveStore FileStore() => new(folder.Root, new ManualClock(TestGame.DefaultStart), storeLog);
}
