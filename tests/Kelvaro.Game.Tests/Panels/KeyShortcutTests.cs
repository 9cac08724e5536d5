/*
 * Presses keys on a started game and reads back which footer panel is open, which window has
 * closed, how the sound stands and what the store holds. Started builds a game and runs one frame,
 * and OpenPanel reduces the footer's panels to a single index, so a test mostly presses, then
 * compares. Tests about a restart hand the same MemorySaveStore to a second game.
 * IdleManager.Instance and AudioManager.Instance are static, so a test reads them after the start
 * of the game it wants to ask about.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;
using Kelvaro.Game.Services.Ads;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The keyboard on the real scene.</summary>
public class KeyShortcutTests
{
    private static SceneObject[] Panels(TestGame game) => game.Find<FooterTabs>().panels;

    /// <summary>
    /// Zero-based, so the tab of digit n has index n - 1; -1 means that no panel is active.
    /// </summary>
    private static int OpenPanel(TestGame game) => Array.FindIndex(Panels(game), p => p.ActiveSelf);

    private static TestGame Started(ISaveStore? store = null, bool japanese = true)
    {
        // The frame below runs before the caller gets the game, so a test's first key meets a
        // scene that has already been updated once.
        var game = new TestGame(store, japanese);
        game.RunFrames(1);
        return game;
    }

    [Fact]
    public void Each_digit_opens_the_footer_tab_of_its_number_and_closes_it_when_pressed_again()
    {
        var game = Started();
        int tabs = Panels(game).Length;

        // No panel is closed between the presses, so each digit after the first must also switch
        // away from the tab before it. Key.Digit0 + n relies on the digit keys following one
        // another in the enum: n = 3 gives Digit3, which opens index 2.
        for (int n = 1; n <= tabs; n++)
        {
            game.PressKey(Key.Digit0 + n);
            Assert.Equal(n - 1, OpenPanel(game));
        }
        // The loop leaves the last tab open, so pressing its digit once more must close it.
        game.PressKey(Key.Digit0 + tabs);
        Assert.Equal(-1, OpenPanel(game));
    }

    /// <summary>
    /// Digit0 has no tab, and Digit9 has none while the footer has fewer than nine. Digit1 does
    /// have one, so in the last two rows only the modifier can hold it back.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit0, KeyModifiers.None)]
    [InlineData(Key.Digit9, KeyModifiers.None)]
    [InlineData(Key.Digit1, KeyModifiers.Shift)]
    [InlineData(Key.Digit1, KeyModifiers.Control)]
    public void A_digit_without_a_tab_or_with_a_modifier_opens_nothing(Key key, KeyModifiers modifiers)
    {
        var game = Started();

        game.PressKey(key, modifiers);

        Assert.Equal(-1, OpenPanel(game));
    }

    [Fact]
    public void Digits_open_no_tab_behind_an_open_window()
    {
        var game = Started();
        game.Find<ShopManager>().OpenReviewWindow();

        // Without the window this key would open index 0, so -1 shows that the window blocks it.
        game.PressKey(Key.Digit1);

        Assert.Equal(-1, OpenPanel(game));
    }

    [Fact]
    public void Esc_closes_the_open_panel_and_then_does_nothing()
    {
        var game = Started();
        game.PressKey(Key.Digit2);

        game.PressKey(Key.Escape);
        Assert.Equal(-1, OpenPanel(game));

        // With nothing left to close, Esc must not bring the panel back either.
        game.PressKey(Key.Escape);
        Assert.Equal(-1, OpenPanel(game));
    }

    // The review window stands over an open shop panel: the first Esc says "later", the second closes the panel.
    [Fact]
    public void Esc_closes_the_topmost_window_before_the_panel_below_it()
    {
        var game = Started();
        // Digit4 opens index 3, the panel that has to survive the first Esc.
        game.PressKey(Key.Digit4);
        var review = game.Find<ShopManager>().reviewWindow;
        game.Find<ShopManager>().OpenReviewWindow();

        game.PressKey(Key.Escape);
        Assert.False(review.ActiveSelf);
        Assert.Equal(3, OpenPanel(game));
        // An opened address would mean that Esc had agreed to the review instead of putting it
        // off.
        Assert.Empty(game.Device.OpenedUrls);

        game.PressKey(Key.Escape);
        Assert.Equal(-1, OpenPanel(game));
    }

    // The statistics page stands over the open settings: the first Esc closes the page, the second the settings.
    [Fact]
    public void Esc_closes_the_statistics_page_before_the_settings_below_it_and_digits_wait_for_it()
    {
        var game = Started();
        // The settings are the last tab, so their index is one below the tab count and their digit
        // one above that index: with seven tabs, index 6 and Digit7.
        int settings = Panels(game).Length - 1;
        game.PressKey(Key.Digit0 + settings + 1);
        var page = game.Find<StatisticsWindow>();
        page.Open();

        // If the page let digits through, the footer would switch to index 0 here.
        game.PressKey(Key.Digit1);
        Assert.Equal(settings, OpenPanel(game));

        game.PressKey(Key.Escape);
        Assert.False(page.window.ActiveSelf);
        Assert.Equal(settings, OpenPanel(game));

        game.PressKey(Key.Escape);
        Assert.Equal(-1, OpenPanel(game));
    }

    [Fact]
    public void Esc_closes_the_failed_advert_window_which_asks_for_the_next_advert()
    {
        var game = Started();
        var window = game.Named("ShowFailedWindow");
        window.SetActive(true);
        // Counted before the key, since adverts may already have been requested during the start;
        // the test then asks for exactly one more.
        int loads = game.Ads.Loads.Count;

        game.PressKey(Key.Escape);

        Assert.False(window.ActiveSelf);
        Assert.Equal(loads + 1, game.Ads.Loads.Count);
    }

    [Fact]
    public void Esc_answers_the_question_before_an_import_with_cancel()
    {
        var game = Started();
        var actions = game.Find<SaveFileActions>();
        // Shown directly, without choosing a file first, so only the answer given by Esc is
        // tested.
        actions.confirmWindow.SetActive(true);

        game.PressKey(Key.Escape);

        Assert.False(actions.confirmWindow.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_a_playing_advert_as_its_close_control_does_skipping_it()
    {
        var game = Started();
        var card = game.Find<AdvertCard>();
        // Nullable to tell "never called back" from "called back with false": Assert.False fails
        // on null, so the last check also proves that the callback ran.
        bool? watched = null;
        card.Play("unit", whole => watched = whole);
        game.Advance(1);

        game.PressKey(Key.Escape);

        Assert.False(card.view.ActiveSelf);
        Assert.False(watched);
    }

    // Closing the welcome-back window is taking its plain amount: Esc never throws the time away's income away.
    [Fact]
    public void Esc_takes_the_plain_welcome_back_reward_and_closes_its_window()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var first = Started(store);
        // Gives the first game something that earns while the player is away; the store and the
        // clock then carry over to the second game, which finds 3600 seconds gone.
        IdleManager.Instance.levels[2][0] = 1;
        first.Scene.Quit();
        first.Clock.Advance(3600);
        // Built directly because Started takes no clock, and a game on another clock would not see
        // the hour pass.
        var game = new TestGame(store, clock: first.Clock);
        game.RunFrames(1);
        var rewards = game.Find<IdleRewards>();
        Assert.True(rewards.idleRewardWindow.ActiveSelf);
        // Read from the second game before the key, so that the difference is the reward alone.
        double before = IdleManager.Instance.totalPoint;

        game.PressKey(Key.Escape);

        Assert.False(rewards.idleRewardWindow.ActiveSelf);
        Assert.Equal(before + rewards.rewardPoint, IdleManager.Instance.totalPoint);
    }

    /// <summary>
    /// One sounding switch is enough to make M mute both; only when both are off does it turn both
    /// on.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void M_mutes_everything_while_anything_sounds_and_else_unmutes_everything(bool effects, bool music, bool after)
    {
        var game = Started();
        var audio = AudioManager.Instance;
        audio.seToggle.IsOn = effects;
        audio.bgmToggle.IsOn = music;

        game.PressKey(Key.M);

        // The toggles, the flags and the objects that carry the sounds must all agree, or the
        // settings would show something other than what is heard.
        Assert.Equal((after, after), (audio.seToggle.IsOn, audio.bgmToggle.IsOn));
        Assert.Equal((after, after), (audio.isSEOn, audio.isBGMOn));
        Assert.Equal((after, after), (audio.seParent.Owner.ActiveSelf, audio.bgmParent.Owner.ActiveSelf));
    }

    /// <summary>
    /// With one switch on, the second press must restore that one only, not both. With both off,
    /// the first press turns everything on and the second has to end in silence again.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void M_twice_gives_back_exactly_the_sound_switches_that_were_on(bool effects, bool music)
    {
        var game = Started();
        var audio = AudioManager.Instance;
        audio.seToggle.IsOn = effects;
        audio.bgmToggle.IsOn = music;

        game.PressKey(Key.M);
        game.PressKey(Key.M);

        Assert.Equal((effects, music), (audio.seToggle.IsOn, audio.bgmToggle.IsOn));
        Assert.Equal((effects, music), (audio.isSEOn, audio.isBGMOn));
    }

    [Fact]
    public void Muted_with_M_the_game_starts_again_muted()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = Started(store);
        game.PressKey(Key.M);
        game.Quit();

        Started(store);

        // Read after the second start, so the answer comes from the restarted game and what it
        // loaded.
        Assert.False(AudioManager.Instance.seToggle.IsOn);
        Assert.False(AudioManager.Instance.bgmToggle.IsOn);
    }

    [Theory]
    [InlineData(true, "保存しました")]
    [InlineData(false, "Saved")]
    public void Ctrl_S_saves_at_once_and_says_so_for_a_moment(bool japanese, string said)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = Started(store, japanese);
        IdleManager.Instance.AddPoint(1234);
        var toast = game.Find<Toast>();

        game.PressKey(Key.S, KeyModifiers.Control);

        // The store is read with the game still running, so the value cannot have come from saving
        // on quit.
        Assert.True(store.TryLoad("totalPoint", out double saved));
        Assert.Equal(1234, saved);
        Assert.True(toast.Owner.ActiveSelf);
        Assert.Equal(said, toast.label.Text);
        // Just past the display time, when the toast must have hidden itself.
        game.Advance(Toast.ShowSeconds + 0.1);
        Assert.False(toast.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "保存できませんでした: データフォルダが見つからないか作れません")]
    [InlineData(false, "Could not save: the data folder cannot be found or made")]
    public void Ctrl_S_says_when_the_save_did_not_reach_the_disk_and_why(bool japanese, string said)
    {
        using var folder = new TempFolder();
        // A data folder under a plain file cannot be made.
        File.WriteAllText(folder["blocker"], "");
        // Uses the real file store, because the memory one has no disk to fail on. The game must
        // still start over a store that cannot write.
        var game = Started(new JsonFileSaveStore(Path.Combine(folder["blocker"], "data"), new ManualClock(TestGame.DefaultStart), new MemoryLog()), japanese);

        game.PressKey(Key.S, KeyModifiers.Control);

        Assert.Equal(said, game.Find<Toast>().label.Text);
    }

    [Fact]
    public void A_save_during_the_toast_keeps_it_up_for_its_full_time_from_then()
    {
        var game = Started();
        var toast = game.Find<Toast>();
        game.PressKey(Key.S, KeyModifiers.Control);
        // Two seconds in all pass after the first save but only one after the second. The check
        // tells a restarted toast from an old one as long as Toast.ShowSeconds lies between 1 and
        // 2.
        game.Advance(1);

        game.PressKey(Key.S, KeyModifiers.Control);
        game.Advance(1);

        Assert.True(toast.Owner.ActiveSelf);
    }

    [Fact]
    public void S_alone_saves_nothing()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = Started(store);

        game.PressKey(Key.S);

        // Relies on the start itself not writing totalPoint; otherwise the key would exist without
        // any press.
        Assert.False(store.HasKey("totalPoint"));
        Assert.False(game.Find<Toast>().Owner.ActiveSelf);
    }

    // Space and Enter tap the poop while nothing is focused; no other key does, alone or with modifiers, nor they with Alt.
    [Fact]
    public void No_key_but_space_and_enter_taps_the_poop()
    {
        var game = Started();
        var idle = IdleManager.Instance;
        // Taken from the enum, so a key added later is covered without changing the test.
        var others = Enum.GetValues<Key>().Where(k => k is not (Key.Space or Key.Enter)).ToArray();

        foreach (var key in others)
            game.PressKey(key);
        // All the keys of one modifier go into a single call, while the loop above presses them
        // one by one.
        foreach (var modifiers in new[] { KeyModifiers.Shift, KeyModifiers.Control, KeyModifiers.Alt })
            game.PressKeys([.. others.Select(k => new KeyPress(k, modifiers))]);
        game.PressKeys(new KeyPress(Key.Space, KeyModifiers.Alt), new KeyPress(Key.Enter, KeyModifiers.Alt));
        // Leaves time for a delayed effect of any press to show up in the totals.
        game.Advance(2);

        Assert.Equal(0, idle.totalPoint);
        Assert.Equal(0, idle.questPoints[1][LifelongQuest.Taps]);
    }

    // Below every row of the settings and inside the list, so that scrolling to the end shows it whole.
    [Fact]
    public void The_keys_are_listed_last_in_the_settings_with_the_last_tab_digit()
    {
        var game = Started(japanese: false);
        game.PressKey(Key.Digit0 + Panels(game).Length);
        game.RunFrames(1);
        var content = game.Named("SettingsPanel").Require<ScrollView>().Content!;
        var keys = game.Named("KeysRow").Require<UiRect>();
        // The keys' own row is left out, as it cannot lie below itself.
        var rows = content.Transform.Children.Select(c => c.Owner.Require<UiRect>()).Where(r => r != keys).ToList();

        // Y falls going down the list, so a row's lower edge is its Y minus its height: a row at
        // -200 that is 80 high ends at -280, and the keys must start there or lower.
        Assert.All(rows, row => Assert.True(row.AnchoredPosition.Y - row.Height >= keys.AnchoredPosition.Y, row.Owner.Name));
        // A keys row at -900 that is 300 high needs a content of at least 1200, or its end could
        // not be scrolled to.
        Assert.True(-keys.AnchoredPosition.Y + keys.Height <= content.Height);
        var lines = keys.Owner.SelfAndDescendants().Select(o => o.Get<Label>()).OfType<Label>().Select(l => l.Text).ToList();
        Assert.Contains($"1–{Panels(game).Length}", lines);
        Assert.Contains("Save now", lines);
        Assert.Contains("Tab / Shift+Tab", lines);
        Assert.Contains("Pad Start", lines);
    }
}
