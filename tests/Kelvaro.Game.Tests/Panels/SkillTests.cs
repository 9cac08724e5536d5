/*
 * Checks the four skills at two levels: the timing rules kept by IdleManager, and the panel that
 * shows them and turns presses into skill use. Timing tests give a skill a level in levels[1],
 * fire it with UseSkill, move the clock and read SkillRecastString, which shows a locked text, a
 * running text, a countdown or nothing. Panel tests get the SkillManager from SkillPanel.Of and
 * need a frame before its buttons and texts reflect a changed state. Index 0 is the auto tap, 1
 * the instant points, 2 a timed boost and 3 the recast reset.
 */
using System.Numerics;
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;
using Kelvaro.Game.Tests.Services.Ads;

namespace Kelvaro.Game.Tests.Panels;

public class SkillTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_button_shows_its_caption_beside_its_icon_not_over_it(bool japanese)
    {
        var game = new TestGame(japanese: japanese);
        var skills = SkillPanel.Of(game);
        game.RunFrames(1);

        for (int i = 0; i < skills.buttons.Length; i++)
        {
            var button = Bounds(skills.buttons[i].Rect);
            var icon = Bounds(skills.buttons[i].Owner.Transform.Children.Single(c => c.Owner.Name == "Icon").Owner.Require<UiRect>());
            var caption = Bounds(skills.texts[i].Owner.Require<UiRect>());

            Assert.True(skills.texts[i].Owner.ActiveInHierarchy);
            Assert.NotEqual("", skills.texts[i].Text);
            Assert.True(Inside(icon, button) && Inside(caption, button), $"Skill {i} lays its icon or caption outside itself.");
            // The comparisons are strict, so an icon and caption that merely share an edge do not
            // count as overlapping.
            bool overlap = icon.Min.X < caption.Max.X && caption.Min.X < icon.Max.X && icon.Min.Y < caption.Max.Y && caption.Min.Y < icon.Max.Y;
            Assert.False(overlap, $"Skill {i}: icon {icon} and caption {caption} overlap.");
        }
    }

    /// <summary>
    /// Folds the corners component by component, so the result does not depend on the order in
    /// which the corners are listed.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(UiRect rect)
    {
        var corners = rect.CanvasCorners();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Times count from the moment of firing and the remainder is cut to whole seconds. Skill 1
    /// recasts in 1800 s, so 0.5 s later 1799.5 s remain and 29:59 is shown. Skill 2 runs for 300 s
    /// and is ready at 3599 s, so at 300 s there are 3299 s left, or 54:59. Skill 3 needs 900 s.
    /// During the last partial second the text is 00:00, and at the exact end it becomes empty.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5, true, "29:59")]
    [InlineData(1, 1795, false, "00:05")]
    [InlineData(1, 1800, true, "")]
    [InlineData(2, 0, true, "発動中")]
    [InlineData(2, 299.9, false, "Using")]
    [InlineData(2, 300, true, "54:59")]
    [InlineData(2, 3598.5, true, "00:00")]
    [InlineData(2, 3599, true, "")]
    [InlineData(3, 1, true, "14:59")]
    [InlineData(3, 899.5, true, "00:00")]
    [InlineData(3, 900, false, "")]
    [InlineData(3, 7200, false, "")]
    public void A_fired_skill_shows_running_then_its_countdown_then_nothing(int skill, double secondsLater, bool japanese, string text)
    {
        var game = new TestGame(japanese: japanese);
        var idle = IdleManager.Instance;
        // A skill at level 0 is locked, so it needs a level before it is fired.
        idle.levels[1][skill] = 1;
        idle.UseSkill(skill);

        // Only the clock moves and no frame runs, so the text has to be worked out from the time
        // when it is read.
        game.Clock.Advance(secondsLater);

        Assert.Equal(text, idle.SkillRecastString[skill]);
    }

    /// <summary>
    /// The running time comes from the level table, so the test reads it rather than fixing a
    /// number. The 900 s recast starts at firing, not when the effect ends, which is why the
    /// countdown opens at 900 minus the duration.
    /// </summary>
    [Fact]
    public void The_auto_tap_skill_runs_for_its_level_value_then_recasts()
    {
        var game = new TestGame(japanese: false);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        double duration = idle.LevelValue(1, 0);
        idle.UseSkill(0);

        game.Clock.Advance(duration - 0.5);
        Assert.Equal("Using", idle.SkillRecastString[0]);
        game.Clock.Advance(0.5);
        int remaining = (int)(900 - duration);
        Assert.Equal($"{remaining / 60:00}:{remaining % 60:00}", idle.SkillRecastString[0]);
    }

    [Theory]
    [InlineData(true, "未開放")]
    [InlineData(false, "Lock")]
    public void A_fresh_game_shows_every_skill_locked_and_no_button_takes_a_press(bool japanese, string locked)
    {
        var game = new TestGame(japanese: japanese);
        var panel = SkillPanel.Of(game);
        game.RunFrames(1);

        Assert.Equal([locked, locked, locked, locked], IdleManager.Instance.SkillRecastString);
        Assert.All(panel.buttons, b => Assert.False(b.Interactable));
        Assert.All(panel.texts, t => Assert.True(t.Owner.ActiveInHierarchy));
        Assert.All(panel.texts, t => Assert.Equal(locked, t.Text));
    }

    [Fact]
    public void A_tap_on_a_ready_skill_fires_it_and_counts_it_once()
    {
        var game = new TestGame(japanese: false);
        var panel = SkillPanel.Of(game);
        var idle = IdleManager.Instance;
        idle.levels[1][2] = 1;
        // Past the first second, in which the game plays no sound effects.
        game.Advance(1.1);
        Assert.True(panel.buttons[2].Interactable);
        // A ready skill has no text to show, so its label is hidden rather than left empty.
        Assert.False(panel.texts[2].Owner.ActiveInHierarchy);

        game.Tap(panel.buttons[2]);

        // One use feeds two quests, a daily and a lifelong one, and each must rise by exactly one.
        Assert.Equal(1, idle.questPoints[0][3]);
        Assert.Equal(1, idle.questPoints[1][4]);
        Assert.Equal(1, SkillSounds(game));
        Assert.True(idle.IsUsingSkill[2]);
        Assert.False(panel.buttons[2].Interactable);
        Assert.Equal("Using", panel.texts[2].Text);

        // Calling OnClick directly bypasses the disabled button, so the handler itself has to
        // refuse a running skill. The tap after it covers the ordinary route.
        panel.OnClick(2);
        game.Tap(panel.buttons[2]);
        Assert.Equal(1, idle.questPoints[0][3]);
        Assert.Equal(1, idle.questPoints[1][4]);
        Assert.Equal(1, SkillSounds(game));
    }

    [Fact]
    public void The_instant_points_skill_shows_what_it_grants()
    {
        var game = new TestGame();
        var panel = SkillPanel.Of(game);
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 40;
        idle.levels[1][1] = 3;
        game.RunFrames(1);
        // The text and the grant are read before the click, so they describe the state in which
        // the skill is fired.
        string expectedText = idle.Skill1String;
        double grant = idle.PointPerClick * idle.LevelValue(1, 1);
        double before = idle.totalPoint;
        int copiesBefore = panel.parent.ChildCount;

        panel.OnClick(1);

        Assert.Equal(before + grant, idle.totalPoint);
        // The grant is shown by a new label added as the last child of the parent, which is why
        // the last child is the one inspected. It has to be gone again three seconds later.
        var copy = panel.parent.GetChild(panel.parent.ChildCount - 1).Owner;
        Assert.Equal(copiesBefore + 1, panel.parent.ChildCount);
        Assert.Equal(expectedText, copy.Require<Label>().Text);
        game.RunFrames(1);
        // One frame is less than a second, but it already takes the remainder below 1800 s, so the
        // text is 29:59 rather than 30:00.
        Assert.Equal("29:59", panel.texts[1].Text);
        Assert.False(idle.IsUsingSkill[1]);

        game.Advance(3);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void The_recast_reset_counts_for_no_quest_and_its_button_resets_the_others_behind_a_completed_advert()
    {
        var game = new TestGame();
        game.AdsReady();
        var panel = SkillPanel.Of(game);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        idle.levels[1][2] = 1;
        idle.levels[1][3] = 1;
        // Firing through IdleManager leaves the quest counters at 0, as the checks below confirm;
        // a use is counted when it goes through the panel.
        idle.UseSkill(2);
        idle.UseSkill(0);
        game.Advance(1.1);

        // OnClick(3) only plays the sound and starts the reset's own recast. The boost on skill 2
        // keeps running, because the reset itself is tied to the button and its advert.
        panel.OnClick(3);
        Assert.Equal(1, SkillSounds(game));
        game.RunFrames(1);
        Assert.Equal("14:59", panel.texts[3].Text);
        Assert.True(idle.IsUsingSkill[2]);
        Assert.Equal(0, idle.questPoints[0][3]);
        Assert.Equal(0, idle.questPoints[1][4]);

        // Clears the reset's recast so that its button can be pressed again.
        idle.skillDateTimes[3] = DateTime.MinValue;
        game.RunFrames(1);
        game.Tap(panel.buttons[3]);
        // The tap alone changes nothing; the skills are reset only after the advert reports
        // completion and a frame has run.
        Assert.True(idle.IsUsingSkill[2]);
        game.Ads.CompleteShow(AdCompletion.Completed);
        game.RunFrames(1);
        Assert.False(idle.IsUsingSkill[2]);
        // Skill 1 was never given a level and stays locked. The reset shows a full 15:00, so its
        // recast starts with the reward and not with the earlier tap.
        Assert.Equal(["", "未開放", "", "15:00"], idle.SkillRecastString);
        Assert.Equal(0, idle.questPoints[0][3]);
    }

    [Fact]
    public void Resetting_ends_a_running_boost_and_starts_the_reset_recast()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        idle.UseSkill(1);
        idle.UseSkill(2);
        game.Clock.Advance(10);

        // Clears the other three skills, even one in mid-effect, and starts the 900 s recast of
        // the reset, which reads 14:59 a second later.
        idle.ResetSkill();
        game.Clock.Advance(1);

        Assert.Equal([false, false, false, false], idle.IsUsingSkill);
        Assert.Equal(["", "", "", "14:59"], idle.SkillRecastString);
    }

    /// <summary>
    /// Recasts run on by clock time. After 4 minutes, 900 - 240 = 660 s gives 11:00 for skills 0
    /// and 3, 1800 - 240 gives 26:00, and the 300 s boost is still on. After 6 minutes the boost
    /// has ended and 3599 - 360 = 3239 s gives 53:59.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "11:00", "26:00", "Using", "11:00" }, true)]
    [InlineData(6, new[] { "09:00", "24:00", "53:59", "09:00" }, false)]
    [InlineData(120, new[] { "", "", "", "" }, false)]
    public void Skills_fired_before_leaving_run_on_while_the_game_is_closed(int minutesAway, string[] texts, bool boosted)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var clock = new ManualClock(TestGame.DefaultStart);
        var first = new TestGame(store, japanese: false, clock: clock);
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        for (int skill = 0; skill < 4; skill++)
            idle.UseSkill(skill);
        // The first game must quit before the clock moves, so that the absence falls between the
        // two games and not inside the first.
        first.Scene.Quit();

        clock.Now = TestGame.DefaultStart.AddMinutes(minutesAway);
        _ = new TestGame(store, japanese: false, clock: clock);
        // Instance has to be read again, since the earlier reference still points to the state of
        // the closed game.
        var again = IdleManager.Instance;

        Assert.Equal(texts, again.SkillRecastString);
        Assert.Equal(boosted, again.IsUsingSkill[2]);
        Assert.False(again.IsUsingSkill[0]);
    }

    [Fact]
    public void The_auto_tap_skill_taps_ten_times_a_second_while_it_runs()
    {
        var game = new TestGame();
        var panel = SkillPanel.Of(game);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        int taps = 0;
        panel.tapEvent.Bind(() => taps++);
        // Frames without a running skill must produce no taps, which gives a count that starts
        // from zero.
        game.RunFrames(2);
        Assert.Equal(0, taps);

        double duration = idle.LevelValue(1, 0);
        idle.UseSkill(0);
        // The two extra seconds carry the run safely past its end; the ten seconds after that must
        // add no taps.
        game.Advance(duration + 2);
        int tapsWhileRunning = taps;
        game.Advance(10);

        // One tap per wait of 0.1 s; the wait ends at the first frame after it, which at these frames is every 0.125 s.
        Assert.InRange(tapsWhileRunning, 8 * duration - 1, 10 * duration + 1);
        Assert.Equal(tapsWhileRunning, taps);
    }

    [Fact]
    public void A_clock_set_back_while_running_leaves_every_skill_counting_on_in_real_time()
    {
        var game = new TestGame(japanese: false);
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        idle.UseSkill(1);
        idle.UseSkill(2);

        // The firing times now lie a day ahead of the clock. Without a correction the countdowns
        // would grow by 24 hours, yet the texts must read as if no time had passed.
        game.Clock.Now = game.Clock.Now.AddDays(-1);
        Assert.Equal(["", "30:00", "Using", ""], idle.SkillRecastString);

        game.Advance(300);
        Assert.Equal(["", "25:00", "54:59", ""], idle.SkillRecastString);
        // 300 + 3299 = 3599 s, the moment at which skill 2 is ready again; the 1800 s of skill 1
        // are long over.
        game.Advance(3299);
        Assert.Equal(["", "", "", ""], idle.SkillRecastString);
    }

    /// <summary>
    /// Counts a single clip over the whole run, so music and other effects do not disturb the
    /// result.
    /// </summary>
    private static int SkillSounds(TestGame game) =>
        game.Audio.Played.Count(p => p.Clip == AudioManager.Instance.SEClips[3]);
}
