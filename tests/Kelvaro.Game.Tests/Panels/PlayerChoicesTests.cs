/*
 * Follows the player's choices of number notation, time-away reward and reminders through their
 * switch, their effect and the save store. A test starts from OldSave, which has no entry for
 * these choices, or presses the switches in an open settings panel. Where a choice must last, a
 * second game is built on the same store. The closing tests measure the positions of the settings
 * rows instead.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Panels;

public class PlayerChoicesTests
{
    private readonly MemoryLog storeLog = new();

    /// <summary>
    /// Names such as "Switch" occur in more than one row, so the search stays among the direct
    /// children of the named row. Single throws if the name is missing there or doubled.
    /// </summary>
    private static Toggle Toggle(TestGame game, string row, string name) =>
        game.Named(row + "Row").Transform.Children.Select(c => c.Owner).Single(o => o.Name == name).Require<Toggle>();

    private MemorySaveStore OldSave()
    {
        var store = new MemorySaveStore(storeLog);
        store.Save("totalPoint", 1234567.0);
        // A last login one hour before the start, together with the level 2 factory below, gives
        // the time-away reward something to pay, so its window can open.
        store.Save("beforeLogin", TestGame.DefaultStart.AddHours(-1));
        store.Save("levels", new[] { new[] { 1 }, new int[4], [2, .. new int[20]], new int[20] });
        store.Save("isSEOn", true);
        return store;
    }

    [Fact]
    public void A_save_from_before_the_choices_loads_each_at_its_default()
    {
        var game = new TestGame(OldSave(), japanese: false);
        game.RunFrames(1);

        Assert.Equal(KanjiNumber.NumberNotation.Short, KanjiNumber.Notation);
        Assert.True(Toggle(game, "Notation", "Left").IsOn);
        Assert.False(Toggle(game, "Notation", "Right").IsOn);
        // Six characters cut the label off before its size tag and unit name. The digits are cut,
        // not rounded: 1234567 reads 1.234B.
        Assert.Equal("1.234B", game.Find<Game.Panels.TotalPointText>().Owner.Require<Label>().Text[..6]);
        Assert.True(Toggle(game, "IdleReward", "Switch").IsOn);
        Assert.True(game.Find<IdleRewards>().idleRewardWindow.ActiveSelf);
        Assert.False(Toggle(game, "Reminders", "Switch").IsOn);
        Assert.False(game.Notifications.ReachesPlayer);
        Assert.False(game.Named("Unavailable").ActiveSelf);
    }

    [Fact]
    public void Scientific_notation_shows_everywhere_at_once_and_is_kept_for_the_next_start()
    {
        var settings = new PanelGame("Settings", japanese: false);
        var idle = IdleManager.Instance;
        idle.totalPoint = 1234567;
        idle.levels[2][20] = 1;
        // Asking for the texts before the switch also gets them kept in short form, so the later
        // comparison can catch a stale copy.
        string[] shortRow = idle.LevelText(2, 20);

        settings.Press(Toggle(settings.Game, "Notation", "Right"));
        settings.Game.RunFrames(1);

        Assert.Equal(KanjiNumber.NumberNotation.Scientific, KanjiNumber.Notation);
        Assert.StartsWith("1.23e6", settings.Game.Find<Game.Panels.TotalPointText>().Owner.Require<Label>().Text);
        // A row's texts were kept for its level; the notation is one of what they were kept for.
        Assert.NotEqual(shortRow, idle.LevelText(2, 20));
        Assert.Contains(idle.LevelText(2, 20), line => line.Contains('e', StringComparison.Ordinal));
        settings.Game.Quit();

        var again = new TestGame(settings.Game.Store, japanese: false);
        again.RunFrames(1);
        Assert.Equal(KanjiNumber.NumberNotation.Scientific, KanjiNumber.Notation);
        Assert.True(Toggle(again, "Notation", "Right").IsOn);

        // The notation is static and outlives this game, so it is set back to short before the
        // test ends; 1234 then reads 1.234A again.
        again.Find<PlayerChoices>().OnShortNotationChanged(true);
        Assert.Equal("1.234A", KanjiNumber.Convert(1234));
    }

    [Fact]
    public void With_the_time_away_reward_off_the_next_start_shows_no_window_and_grants_nothing()
    {
        var store = OldSave();
        var first = new TestGame(store, japanese: false);
        first.Advance(1);
        first.Tap(first.Named("SettingsTab"));
        first.Find<PlayerChoices>().idleRewardToggle.IsOn = false;
        first.Quit();
        double saved = IdleManager.Instance.totalPoint;

        // Five hours away with a level 2 factory would earn a reward, so a zero here comes from
        // the switch and not from a lack of income.
        first.Clock.Now = first.Clock.Now.AddHours(5);
        var again = new TestGame(store, japanese: false, clock: first.Clock);
        again.RunFrames(1);
        var rewards = again.Find<IdleRewards>();

        Assert.False(rewards.idleRewardWindow.ActiveSelf);
        Assert.Equal(0, rewards.rewardPoint);
        // Claims even though no window is shown, to prove that nothing is waiting to be paid out
        // behind it.
        rewards.OnClick(false);
        Assert.Equal(saved, IdleManager.Instance.totalPoint);
    }

    [Fact]
    public void Where_the_desktop_cannot_show_reminders_the_switch_says_so_and_stays_off()
    {
        var settings = new PanelGame("Settings", japanese: false);
        var reminders = Toggle(settings.Game, "Reminders", "Switch");

        settings.Press(reminders);

        Assert.False(reminders.IsOn);
        Assert.True(settings.Game.Named("Unavailable").ActiveInHierarchy);
        // The entry must exist and hold false: the refused attempt is stored as off, not left
        // unwritten.
        Assert.True(settings.Game.Store.TryLoad(PlayerChoices.RemindersKey, out bool saved) && !saved);
    }

    [Fact]
    public void Where_the_desktop_can_the_switch_turns_the_reminders_on_and_off_and_is_kept()
    {
        var settings = new PanelGame("Settings", japanese: false);
        // Set before the press, because turning the switch on is the moment when it matters
        // whether reminders can be shown.
        settings.Game.Notifications.CanReachPlayer = true;
        var reminders = Toggle(settings.Game, "Reminders", "Switch");

        settings.Press(reminders);
        Assert.True(reminders.IsOn);
        Assert.True(settings.Game.Notifications.ReachesPlayer);
        Assert.False(settings.Game.Named("Unavailable").ActiveInHierarchy);
        Assert.True(settings.Game.Store.TryLoad(PlayerChoices.RemindersKey, out bool saved) && saved);

        settings.Press(reminders);
        Assert.False(settings.Game.Notifications.ReachesPlayer);
        Assert.True(settings.Game.Store.TryLoad(PlayerChoices.RemindersKey, out saved) && !saved);
    }

    [Fact]
    public void The_settings_scroll_far_enough_to_show_the_last_row_whole()
    {
        var settings = new PanelGame("Settings");
        var content = settings.Panel.Content!.CanvasCorners();
        var last = settings.Game.Named("RemindersRow").Require<UiRect>().CanvasCorners();

        // Corner 0 serves as the lower edge of both rectangles and Y grows upwards, so the row's
        // edge has to lie above the content's.
        Assert.True(last[0].Y > content[0].Y, "the last row ends inside the content");
    }

    [Fact]
    public void The_settings_rows_follow_each_other_without_an_empty_slot()
    {
        var settings = new PanelGame("Settings");
        // The keys row is left out, so only the spacing of the other rows is compared. Descending
        // order puts the top row first, which makes each step positive.
        var rows = settings.Panel.Content!.Transform.Children.Select(c => c.Owner)
            .Where(o => o.Name.EndsWith("Row") && o.Name != "KeysRow")
            .Select(o => o.Require<UiRect>().AnchoredPosition.Y).OrderDescending().ToList();
        // Rows at -100, -250 and -400 give the steps 150 and 150, one distinct value; an empty
        // slot between two rows would add a second, larger one.
        var steps = rows.Zip(rows.Skip(1), (upper, lower) => upper - lower).Distinct().ToList();

        // Two rows would give a single step that is trivially uniform, so at least three are
        // needed for the next check to mean anything.
        Assert.True(rows.Count > 2);
        Assert.Single(steps);
    }
}
