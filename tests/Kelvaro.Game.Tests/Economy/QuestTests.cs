/*
 * Pins down the quest rules of IdleManager: texts, targets, rewards, progress, clearing and the
 * change of the quest day. Quest data is addressed as [x][y], where x is 0 for the daily quests
 * and 1 for the lifelong ones. A test builds a TestGame, takes IdleManager.Instance, writes levels
 * and counters straight into its arrays or drives them by taps and the clock, and then reads the
 * results. The daily check can reset the daily row, so it has to run before a test writes counters
 * that must last.
 */
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public class QuestTests
{
    /// <summary>
    /// The game is built first, because the name is then set on the instance that belongs to it.
    /// With unitLeft true the texts say うんち or Poop, with false うんこ or Poo.
    /// </summary>
    private static IdleManager Start(bool japanese = true, bool unitLeft = true)
    {
        _ = new TestGame(japanese: japanese);
        var idle = IdleManager.Instance;
        idle.ChangeUnitName(unitLeft);
        return idle;
    }

    [Theory]
    [InlineData(0, true, true, "起動する\n今日このアプリを起動")]
    [InlineData(0, false, true, "Play\nPlay the game today")]
    [InlineData(1, true, true, "タップしよう\nタップを1000回")]
    [InlineData(1, false, false, "Tap!\nTap 1000 times")]
    [InlineData(2, true, true, "金のうんち\n金のうんちを10回タップ")]
    [InlineData(2, true, false, "金のうんこ\n金のうんこを10回タップ")]
    [InlineData(2, false, true, "Golden Poop\nTap Golden Poop 10 times")]
    [InlineData(2, false, false, "Golden Poo\nTap Golden Poo 10 times")]
    [InlineData(3, true, true, "スキル発動！\nスキルを5回")]
    [InlineData(3, false, true, "Skill Usage\nUse Skill 5 times")]
    [InlineData(4, true, false, "ゲーマー\nこのアプリを10分プレイ")]
    [InlineData(4, false, true, "Gamer\nPlay the game for 10 min.")]
    [InlineData(5, true, true, "お祭り騒ぎ\n3回フィーバーモードに")]
    [InlineData(5, false, true, "Fever!\nEnter Fever mode 3 times")]
    [InlineData(6, true, true, "素晴らしい！\nデイリークエストをすべてクリア")]
    [InlineData(6, false, false, "Great!\nComplete all daily quests")]
    public void Daily_quest_texts_follow_language_and_name(int y, bool japanese, bool unitLeft, string expected)
    {
        var idle = Start(japanese, unitLeft);

        Assert.Equal(expected, idle.QuestText(0, y));
    }

    /// <summary>
    /// Leaves out quests 0 and 6, whose tasks hold no digits, and quest 4, whose task gives 10
    /// minutes while its target is 600 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(5, false)]
    public void A_daily_task_asks_for_the_count_its_target_and_bar_show(int y, bool japanese)
    {
        var idle = Start(japanese);

        string task = idle.QuestText(0, y).Split('\n')[1];
        string target = idle.QuestValue(0, y).ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        // Comparing whole sequences demands exactly one number in the task, so a second number
        // would fail as surely as a wrong one.
        Assert.Equal([target], System.Text.RegularExpressions.Regex.Matches(task, "[0-9]+").Select(m => m.Value));
        Assert.EndsWith("/" + target, idle.QuestProgressString[0][y]);
    }

    /// <summary>
    /// The level shown is the one reached, while the target belongs to the next: step × (level +
    /// 1). Quest 0 at level 3 asks for 100 × 4 = 400, quest 6 at level 9 for 5 × 10 = 50. The
    /// trailing blanks in some titles are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, "Lv.0 Poop Level\nReach Poop Lv. 100")]
    [InlineData(0, 3, true, false, "Lv.3 うんこ強化 \nうんこレベル400")]
    [InlineData(1, 2, true, true, "Lv.2 自動化\nオートうんち9種類")]
    [InlineData(1, 0, false, false, "Lv.0 Automation\nBuy new Total Auto Poo 3 times")]
    [InlineData(2, 0, false, true, "Lv.0 Tap Master \nTap 20000 times")]
    [InlineData(2, 1, true, true, "Lv.1 タップの神\nタップ合計40000回")]
    [InlineData(3, 2, true, true, "Lv.2 金のうんち神\n金のうんちを300回タップ")]
    [InlineData(3, 0, false, false, "Lv.0 Golden Poo Master\nTap Golden Poo 100 times")]
    [InlineData(4, 4, true, true, "Lv.4 スキルの神\nスキルを100回使用")]
    [InlineData(4, 0, false, true, "Lv.0 Skill Master\nUse Skill 20 times")]
    [InlineData(5, 0, true, true, "Lv.0 お祭りの神\n100回フィーバーモードにする")]
    [InlineData(5, 1, false, true, "Lv.1 Fever Master \nEnter Fever mode 200 times")]
    [InlineData(6, 0, true, true, "Lv.0 広告の神\n広告を5回見る")]
    [InlineData(6, 9, false, true, "Lv.9 Ad Master\nWatch 50 Ads")]
    [InlineData(7, 0, true, false, "Lv.0 神ゲーマー\nこのアプリを3日起動")]
    [InlineData(7, 1, false, false, "Lv.1 Poo Master\nPlay for 6 days")]
    [InlineData(8, 0, true, true, "Lv.0 着せ替えマスター\nきせかえを5個ゲット")]
    [InlineData(8, 2, false, true, "Lv.2 Material Master\nBuy Materials 15 times")]
    [InlineData(9, 0, true, true, "Lv.0 おしゃれマスター\nアクセサリーを10個ゲット")]
    [InlineData(9, 0, false, true, "Lv.0 Accessory Master\nBuy Accessories 10 times")]
    public void Lifelong_quest_texts_show_level_and_target(int y, int level, bool japanese, bool unitLeft, string expected)
    {
        var idle = Start(japanese, unitLeft);
        idle.questLevels[1][y] = level;

        Assert.Equal(expected, idle.QuestText(1, y));
    }

    /// <summary>
    /// Row 0 ends at quest 6 and row 1 at quest 9; a y outside them gives an empty text instead of
    /// an exception, while an x past both rows gives the error text.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "")]
    [InlineData(0, -1, "")]
    [InlineData(1, 10, "")]
    [InlineData(2, 0, "エラー:返り値が未設定です")]
    public void Quests_outside_the_tables_have_fixed_texts(int x, int y, string expected) =>
        Assert.Equal(expected, Start().QuestText(x, y));

    /// <summary>
    /// Targets are those of level 0. The last two cases lie outside the tables and differ: an
    /// unknown daily quest has target 0 but still a reward of 10, an unknown x has 0 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 10)]
    [InlineData(0, 1, 1000, 10)]
    [InlineData(0, 2, 10, 10)]
    [InlineData(0, 3, 5, 10)]
    [InlineData(0, 4, 600, 10)]
    [InlineData(0, 5, 3, 10)]
    [InlineData(0, 6, 6, 20)]
    [InlineData(1, 0, 100, 30)]
    [InlineData(1, 1, 3, 30)]
    [InlineData(1, 2, 20000, 10)]
    [InlineData(1, 3, 100, 10)]
    [InlineData(1, 4, 20, 10)]
    [InlineData(1, 5, 100, 10)]
    [InlineData(1, 6, 5, 20)]
    [InlineData(1, 7, 3, 30)]
    [InlineData(1, 8, 5, 10)]
    [InlineData(1, 9, 10, 10)]
    [InlineData(0, 9, 0, 10)]
    [InlineData(2, 0, 0, 0)]
    public void Targets_and_rewards_of_a_fresh_game(int x, int y, double target, int reward)
    {
        var idle = Start();

        Assert.Equal(target, idle.QuestValue(x, y));
        Assert.Equal(reward, idle.QuestReward(x, y));
    }

    /// <summary>
    /// Tells the test below where a quest's count comes from: the level in levels[0][0], the number
    /// of entries in levels[2] above zero, or questPoints[1][y] itself.
    /// </summary>
    public enum Counter { TapLevel, FactoryKinds, Counted }

    /// <summary>
    /// Each clearing raises the target by one step and pays the same reward again. With 45000 taps
    /// and a step of 20000, the targets 20000 and 40000 are met and 60000 is not: 2 clearings, 2 ×
    /// 10 = 20 diamonds, progress 45000/60000.
    /// </summary>
    [Theory]
    [InlineData(2, Counter.Counted, 45000, 2, 20, "45000/60000")]
    [InlineData(2, Counter.Counted, 19999, 0, 0, "19999/20000")]
    [InlineData(0, Counter.TapLevel, 1, 0, 0, "1/100")]
    [InlineData(0, Counter.TapLevel, 250, 2, 60, "250/300")]
    [InlineData(1, Counter.FactoryKinds, 21, 7, 210, "21/24")]
    [InlineData(7, Counter.Counted, 10, 3, 90, "10/12")]
    [InlineData(6, Counter.Counted, 5, 1, 20, "5/10")]
    public void Lifelong_quests_clear_until_the_counter_falls_short_of_the_growing_target(int y, Counter counter, int count, int clearings, int diamonds, string progress)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        // Past the start's daily check, which counts the first day of play.
        game.RunFrames(1);
        switch (counter)
        {
            case Counter.TapLevel:
                idle.levels[0][0] = count;
                break;
            case Counter.FactoryKinds:
                // Gives each entry a different level, 1 up to count, so that a sum of levels could
                // not pass for the number of kinds.
                for (int f = 0; f < count; f++)
                    idle.levels[2][f] = 1 + f;
                break;
            default:
                idle.questPoints[1][y] = count;
                break;
        }
        game.RunFrames(1);

        int cleared = 0;
        // The second condition stops the loop one clearing past the expected number, so a quest
        // that stays clearable fails the assertion below instead of hanging the test.
        while (idle.IsQuestClearable[1][y] && cleared <= clearings)
        {
            idle.QuestLevelUp(1, y);
            cleared++;
        }

        Assert.Equal(clearings, cleared);
        Assert.Equal(clearings, idle.questLevels[1][y]);
        Assert.Equal(diamonds, idle.diamondCount);
        Assert.Equal(count, idle.questPoints[1][y]);
        Assert.Equal(progress, idle.QuestProgressString[1][y]);
    }

    /// <summary>
    /// Quest 6 counts the other daily quests as they are cleared, but not its own clearing. The
    /// diamonds add up as 6 × 10 for those and 20 for quest 6, 80 in all.
    /// </summary>
    [Fact]
    public void Clearing_the_six_daily_quests_opens_the_seventh_which_pays_twenty_and_counts_nothing()
    {
        var idle = Start();
        // Has to come before the counters are written, because a new quest day sets the daily row
        // back to a 1 and zeros.
        idle.CheckDailyBonus();
        idle.questPoints[0] = [1, 1000, 10, 5, 600, 3, 0];

        idle.QuestLevelUp(0, 3);
        Assert.Equal(10, idle.diamondCount);
        Assert.Equal(1, idle.questPoints[0][6]);
        Assert.False(idle.IsQuestClearable[0][3]);

        foreach (int y in new[] { 0, 1, 2, 4 })
            idle.QuestLevelUp(0, y);
        Assert.False(idle.IsQuestClearable[0][6]);
        idle.QuestLevelUp(0, 5);
        Assert.True(idle.IsQuestClearable[0][6]);
        Assert.Equal("6/6", idle.QuestProgressString[0][6]);

        idle.QuestLevelUp(0, 6);
        Assert.Equal(80, idle.diamondCount);
        Assert.Equal(6, idle.questPoints[0][6]);
        Assert.Equal([false, false, false, false, false, false, false], idle.IsQuestClearable[0]);
    }

    /// <summary>
    /// Unlike a lifelong quest, a cleared daily one keeps its target: after 1000 + 500 points the
    /// bar reads 1500/1000 and the ratio is 1.5, not capped at 1.
    /// </summary>
    [Fact]
    public void A_cleared_daily_quest_keeps_counting_but_stays_cleared_for_the_day()
    {
        var idle = Start();
        idle.CheckDailyBonus();
        for (int i = 0; i < 1000; i++)
            idle.AddDailyQuestPoint(1);
        idle.QuestLevelUp(0, 1);
        for (int i = 0; i < 500; i++)
            idle.AddDailyQuestPoint(1);

        Assert.False(idle.IsQuestClearable[0][1]);
        Assert.Equal("1500/1000", idle.QuestProgressString[0][1]);
        Assert.Equal(1.5, idle.QuestProgressRatio[0][1]);
    }

    [Fact]
    public void Every_tap_on_the_poop_counts_for_both_tap_quests_also_when_the_auto_tap_skill_taps()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        idle.questPoints[0][1] = 998;
        idle.questPoints[1][2] = 19998;

        game.Tap(game.Named("Clicker"));
        Assert.Equal([false, false], [idle.IsQuestClearable[0][1], idle.IsQuestClearable[1][2]]);
        game.Tap(game.Named("Clicker"));
        Assert.Equal([true, true], [idle.IsQuestClearable[0][1], idle.IsQuestClearable[1][2]]);
        Assert.Equal("1000/1000", idle.QuestProgressString[0][1]);
        Assert.Equal("20000/20000", idle.QuestProgressString[1][2]);

        idle.levels[1][0] = 1;
        idle.UseSkill(0);
        game.Advance(1);
        Assert.True(idle.questPoints[0][1] > 1000);
        // Both counters rise by one per tap, so their distance stays 20000 − 1000 = 19000 however
        // many taps the skill makes.
        Assert.Equal(idle.questPoints[0][1] + 19000, idle.questPoints[1][2]);
    }

    /// <summary>
    /// Quest 4 shows whole minutes, rounded down, but is judged in seconds: 239 s reads 3/10, and
    /// 599 s reads 9/10 and stays closed until 600.
    /// </summary>
    [Theory]
    [InlineData(4, 239, "3/10", false)]
    [InlineData(4, 599, "9/10", false)]
    [InlineData(4, 600, "10/10", true)]
    [InlineData(4, 1250, "20/10", true)]
    [InlineData(5, 2, "2/3", false)]
    [InlineData(5, 3, "3/3", true)]
    [InlineData(2, 10, "10/10", true)]
    public void Daily_progress_and_clearable(int y, int count, string progress, bool clearable)
    {
        var idle = Start();
        idle.questPoints[0][y] = count;

        Assert.Equal(progress, idle.QuestProgressString[0][y]);
        Assert.Equal(count / idle.QuestValue(0, y), idle.QuestProgressRatio[0][y]);
        Assert.Equal(clearable, idle.IsQuestClearable[0][y]);
    }

    /// <summary>
    /// A new day begins when now is strictly later than the first 04:00 that follows the last
    /// check. From 03:30 that is 04:00 the same day, from 04:00 or 04:10 it is 04:00 the next day,
    /// and at exactly 04:00:00 nothing happens yet. Five days away count as one new day. After
    /// 9999-12-31 23:00 the next 04:00 is beyond what DateTime can hold, and the check must still
    /// answer without throwing.
    /// </summary>
    [Theory]
    [InlineData("2026-12-22 03:30:00", "2026-12-22 04:10:00", true)]
    [InlineData("2026-12-22 03:30:00", "2026-12-22 04:00:00", false)]
    [InlineData("2026-12-22 03:30:00", "2026-12-22 04:00:00.0000001", true)]
    [InlineData("2026-12-22 04:00:00", "2026-12-23 04:00:00", false)]
    [InlineData("2026-12-22 04:10:00", "2026-12-22 23:59:00", false)]
    [InlineData("2026-12-22 04:10:00", "2026-12-23 03:59:00", false)]
    [InlineData("2026-12-22 04:10:00", "2026-12-23 04:00:00", false)]
    [InlineData("2026-12-22 04:10:00", "2026-12-23 04:00:01", true)]
    [InlineData("2026-12-22 23:59:59", "2026-12-23 00:00:01", false)]
    [InlineData("2026-12-17 12:00:00", "2026-12-22 12:00:00", true)]
    [InlineData("0001-01-01 00:00:00", "2026-12-22 12:00:00", true)]
    [InlineData("9999-12-31 23:00:00", "2026-12-22 12:00:00", false)]
    public void A_new_quest_day_begins_after_four_and_counts_once(string lastCheck, string now, bool rollsOver)
    {
        // The game's clock never runs back, so the game starts at the moment of the check.
        var game = new TestGame(start: DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var idle = IdleManager.Instance;
        idle.beforeLogin = DateTime.Parse(lastCheck, System.Globalization.CultureInfo.InvariantCulture);
        idle.questLevels[0][1] = 1;
        idle.questPoints[0][1] = 1000;
        idle.questPoints[0][0] = 0;
        idle.questPoints[1][7] = 4;

        idle.CheckDailyBonus();

        Assert.Equal(game.Clock.Now, idle.beforeLogin);
        Assert.Equal(rollsOver ? 5 : 4, idle.questPoints[1][7]);
        Assert.Equal(rollsOver ? [0, 0, 0, 0, 0, 0, 0] : [0, 1, 0, 0, 0, 0, 0], idle.questLevels[0]);
        // A new day empties the daily row except quest 0, which playing today fulfils at once.
        Assert.Equal(rollsOver ? [1, 0, 0, 0, 0, 0, 0] : [0, 1000, 0, 0, 0, 0, 0], idle.questPoints[0]);
    }

    [Fact]
    public void During_play_the_first_save_after_four_starts_the_new_quest_day()
    {
        var game = new TestGame(start: new DateTime(2026, 12, 22, 3, 58, 30, DateTimeKind.Local));
        var idle = IdleManager.Instance;

        game.Advance(60.01);
        Assert.Equal(1, idle.questPoints[1][7]);
        Assert.True(idle.IsQuestClearable[0][0]);
        idle.QuestLevelUp(0, 0);
        Assert.False(idle.IsQuestClearable[0][0]);

        // Takes the clock from about 03:59:30 to about 04:00:30, so a save now falls past four:
        // the day count goes from 1 to 2 and quest 0 opens again, though it was cleared a minute
        // ago.
        game.Advance(60);
        Assert.Equal(2, idle.questPoints[1][7]);
        Assert.True(idle.IsQuestClearable[0][0]);
        Assert.Equal(10, idle.diamondCount);
    }
}
