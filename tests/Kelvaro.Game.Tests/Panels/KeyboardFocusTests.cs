/*
 * Plays written sequences of keys and gamepad buttons on a started game, then checks where the
 * focus ended, which footer panel is open and one value of the save. In the two large theories
 * Started prepares the game and its window, Presses or Expand turns the text into single presses,
 * and AssertEnd compares the outcome. AssertEnd quits the game before it reads the store, so a row
 * proves that the effect was saved and not just shown. The smaller tests cover what an end state
 * cannot tell, such as repeated presses within a frame and when the focus ring shows.
 */
using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;
using Kelvaro.Game.Services.Ads;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The whole game played from the keyboard and from a gamepad, on the real scene.</summary>
public class KeyboardFocusTests
{
    /// <summary>
    /// What stands open before the first press. It is public because the public theories take it as
    /// a parameter.
    /// </summary>
    public enum Opened
    {
        /// <summary>
        /// Has no case in Started's switch, as nothing needs to be shown.
        /// </summary>
        Nothing,
        Review,
        Failed,
        Import,
        Advert,
        /// <summary>
        /// Has no case in the switch either: the game opens this window itself when Started
        /// restarts it an hour later.
        /// </summary>
        WelcomeBack,
    }

    // Keys: "Tab*3" is Tab three times, "S-" holds Shift, a digit opens its footer tab. Focused: the control's
    // parent's parent, parent and own name, "-" for none. Saved: one value of the save the game leaves at its end.
    [Theory]
    [InlineData(Opened.Nothing, "Space", "-", -1, "statTaps=1")]
    [InlineData(Opened.Nothing, "Enter Space Enter", "-", -1, "statTaps=3")]
    [InlineData(Opened.Nothing, "Tab", "Canvas/AdSideButtons/AdSideButton0", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*2", "Canvas/SkillBar/Skill0", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "S-Tab", "Canvas/Footer/SettingsTab", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*12 Tab", "Canvas/AdSideButtons/AdSideButton0", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*6 Enter", "Canvas/Footer/UpgradesTab", 0, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*6 Right Right Enter", "Canvas/Footer/MaterialsTab", 2, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*6 Left", "Canvas/Footer/UpgradesTab", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab*6 Up", "Canvas/SkillBar/Skill0", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Tab Esc Space", "-", -1, "statTaps=1")]
    // The upgrades: a buy button bought with Enter, ten levels with Shift as with Shift+click.
    [InlineData(Opened.Nothing, "1 Tab*2 Enter", "Content/LevelButton 0-0/Buy", 0, "levels[0][0]=2")]
    [InlineData(Opened.Nothing, "1 Tab*2 S-Enter", "Content/LevelButton 0-0/Buy", 0, "levels[0][0]=11")]
    [InlineData(Opened.Nothing, "1 Tab*2 Esc", "-", -1, "levels[0][0]=1")]
    // The lowest row of an open panel lies over the skill bar; closing the panel leaves the skills unfocused.
    [InlineData(Opened.Nothing, "1 Tab*5 Esc Space", "-", -1, "statTaps=1")]
    // The factories' long list scrolls the focused row into view, and Down at its end leaves it for the footer.
    [InlineData(Opened.Nothing, "2 Tab*2 Enter", "Content/LevelButton 2-0/Buy", 1, "levels[2][0]=1")]
    [InlineData(Opened.Nothing, "2 Tab*2 Down*12 Enter", "Content/LevelButton 2-12/Buy", 1, "levels[2][12]=0")]
    [InlineData(Opened.Nothing, "2 Tab*2 Down*25", "Canvas/Footer/QuestsTab", 1, "levels[2][0]=0")]
    [InlineData(Opened.Nothing, "2 S-Tab*8", "Content/LevelButton 2-20/Buy", 1, "levels[2][20]=0")]
    // The shop: the owned first item's switch, then buy buttons, each giving way to its switch once bought.
    [InlineData(Opened.Nothing, "3 Tab*2", "NormalMaterial/Slot/Equip", 2, "diamondCount=1000")]
    [InlineData(Opened.Nothing, "3 Tab*3 Enter", "ChocolateMaterial/Slot/Equip", 2, "statItemsBought=1")]
    [InlineData(Opened.Nothing, "4 Tab*2 Enter", "Crown/Slot/Equip", 3, "statItemsBought=1")]
    [InlineData(Opened.Nothing, "5 Tab*3 Down Enter", "BackgroundMaterial3/Slot/Equip", 4, "statItemsBought=1")]
    [InlineData(Opened.Nothing, "6 Tab*3 Enter", "QuestsPanel/QuestTabBar/Lifelong Quests", 5, "statTaps=0")]
    [InlineData(Opened.Nothing, "6 Tab*3 Enter Down", "LifelongQuests/Quest 1-0/Clear", 5, "statTaps=0")]
    // The settings: pairs, switches and the screen row, each pressed as a click presses it.
    [InlineData(Opened.Nothing, "7 Tab*3 Enter", "Content/LanguageRow/Right", 6, "IsJapanese=False")]
    [InlineData(Opened.Nothing, "7 Tab*2 Right Space", "Content/LanguageRow/Right", 6, "IsJapanese=False")]
    [InlineData(Opened.Nothing, "7 Tab*2 Down Right Enter", "Content/NameRow/Right", 6, "isUnitLeft=False")]
    [InlineData(Opened.Nothing, "7 Tab*6 Enter", "Content/SoundEffectsRow/Switch", 6, "isSEOn=False")]
    [InlineData(Opened.Nothing, "7 Tab*7 Down Enter", "Content/ReducedMotionRow/Switch", 6, "isReducedMotion=True")]
    [InlineData(Opened.Nothing, "7 Tab*11 Enter", "Content/ScreenRow/Handheld", 6, "screenFilter=2")]
    [InlineData(Opened.Nothing, "7 S-Tab*8 Enter", "Content/TextSizeRow/Percent150", 6, "textSizePercent=150")]
    [InlineData(Opened.Nothing, "7 S-Tab*8 Enter Left Enter", "Content/TextSizeRow/Percent125", 6, "textSizePercent=125")]
    // A window takes the focus, keeps it among its own controls, and gives it back on closing.
    [InlineData(Opened.Nothing, "7 Tab*13 Enter Tab", "StatisticsWindow/Panel/Charts", 6, "statTaps=0")]
    [InlineData(Opened.Nothing, "7 Tab*13 Enter Tab Tab Enter", "Content/StatisticsRow/Open", 6, "statTaps=0")]
    [InlineData(Opened.Nothing, "7 Tab*13 Enter Esc", "Content/StatisticsRow/Open", 6, "statTaps=0")]
    [InlineData(Opened.Review, "Tab Tab", "ReviewWindow/Panel/Review", -1, "statTaps=0")]
    [InlineData(Opened.Review, "Tab Enter Space", "-", -1, "statTaps=1")]
    [InlineData(Opened.Failed, "Space Tab Space", "-", -1, "statTaps=0")]
    [InlineData(Opened.Import, "Tab Right Enter", "-", -1, "statTaps=0")]
    [InlineData(Opened.Advert, "Tab Enter", "-", -1, "statAdvertsWatched=0")]
    [InlineData(Opened.WelcomeBack, "Tab Enter", "-", -1, "totalPoint=rewarded")]
    public void Keys_reach_press_and_save_what_a_click_would(Opened opened, string keys, string focused, int panel, string saved)
    {
        // With nothing open, Tab passes twelve stops: one side button, four skills and seven
        // footer tabs. That is why "Tab*6" lands on the first tab and "Tab*12 Tab" is back at the
        // side button.
        var game = Started(opened, out double rewarded);

        foreach (var press in Presses(keys))
        {
            // Held as the key goes down, as a click reads it.
            game.Scene.Input.Modifiers = press[0].Modifiers;
            // Each array from Presses holds one press, so every token gets its own call and
            // press[0] speaks for the whole array.
            game.PressKeys(press);
            // Released again, or a Shift from "S-Enter" would still be held for the next token.
            game.Scene.Input.Modifiers = KeyModifiers.None;
        }
        game.RunFrames(1);

        AssertEnd(game, focused, panel, saved, rewarded);
    }

    // The same play from a gamepad: the D-pad moves, A presses, B is Esc, the shoulders step the tabs, Start opens the settings.
    [Theory]
    [InlineData(Opened.Nothing, "A", "-", -1, "statTaps=1")]
    [InlineData(Opened.Nothing, "Down", "Canvas/AdSideButtons/AdSideButton0", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Down Down", "Canvas/SkillBar/Skill3", -1, "statTaps=0")]
    [InlineData(Opened.Nothing, "Down*3 Left*3 A", "Canvas/Footer/AccessoriesTab", 3, "statTaps=0")]
    [InlineData(Opened.Nothing, "RightShoulder", "-", 0, "statTaps=0")]
    [InlineData(Opened.Nothing, "RightShoulder RightShoulder LeftShoulder", "-", 0, "statTaps=0")]
    [InlineData(Opened.Nothing, "LeftShoulder", "-", 6, "statTaps=0")]
    [InlineData(Opened.Nothing, "RightShoulder Down Down A", "Content/LevelButton 0-0/Buy", 0, "levels[0][0]=2")]
    [InlineData(Opened.Nothing, "RightShoulder Down Down B A", "-", -1, "statTaps=1")]
    [InlineData(Opened.Nothing, "Start", "-", 6, "statTaps=0")]
    [InlineData(Opened.Nothing, "Start Down Down A", "Content/LanguageRow/Right", 6, "IsJapanese=False")]
    [InlineData(Opened.Nothing, "Start Start", "-", -1, "statTaps=0")]
    [InlineData(Opened.Review, "Down B A", "-", -1, "statTaps=1")]
    [InlineData(Opened.Import, "Down Right A", "-", -1, "statTaps=0")]
    [InlineData(Opened.Advert, "RightShoulder Start A", "-", -1, "statAdvertsWatched=0")]
    [InlineData(Opened.WelcomeBack, "Down A", "-", -1, "totalPoint=rewarded")]
    public void A_gamepad_reaches_presses_and_saves_as_the_keys_do(Opened opened, string buttons, string focused, int panel, string saved)
    {
        // Buttons are written with their PadButton names and have no "S-" form, so Expand alone is
        // enough here.
        var game = Started(opened, out double rewarded);

        foreach (string button in Expand(buttons))
        {
            // One frame for each button keeps repeats apart: "Start Start" has to be two presses,
            // one opening the settings and one closing them.
            game.Scene.Input.PadPressed.Add(Enum.Parse<PadButton>(button));
            game.RunFrames(1);
        }
        game.RunFrames(1);

        AssertEnd(game, focused, panel, saved, rewarded);
    }

    [Fact]
    public void Space_held_for_two_seconds_taps_once_and_a_second_press_taps_again()
    {
        var game = Started(Opened.Nothing);

        game.PressKey(Key.Space);
        // Two seconds without a new press must add nothing, so taps come from presses and not from
        // time passing.
        game.Advance(2);
        Assert.Equal(1, GameStatistics.Instance!.taps);

        game.PressKey(Key.Space);
        Assert.Equal(2, GameStatistics.Instance!.taps);
    }

    [Fact]
    public void Space_on_a_focused_button_presses_it_and_does_not_tap_the_poop()
    {
        var game = Started(Opened.Nothing);
        // Opens the upgrades and moves to the first buy button, the same way as the theory's "1
        // Tab*2" rows.
        foreach (var press in Presses("1 Tab*2"))
            game.PressKeys(press);

        game.PressKey(Key.Space);

        // The level starts at 1, so 2 means that one was bought; the zero below shows that the
        // same press was not also counted as a tap.
        Assert.Equal(2, IdleManager.Instance.levels[0][0]);
        Assert.Equal(0, GameStatistics.Instance!.taps);
    }

    // The footer's tabs let one press through per short while, whichever way it comes.
    [Fact]
    public void Enter_on_a_tab_keeps_its_press_rule_two_presses_in_one_frame_open_it_once()
    {
        var game = Started(Opened.Nothing);
        // Six tabs forward is the footer's first tab, whose panel has index 0.
        foreach (var press in Presses("Tab*6"))
            game.PressKeys(press);

        // Both presses arrive in one call. If both got through, the second would close the panel
        // again and the index would be -1.
        game.PressKeys(new KeyPress(Key.Enter), new KeyPress(Key.Enter));

        Assert.Equal(0, OpenPanel(game));
    }

    [Fact]
    public void The_ring_shows_after_a_key_hides_at_a_mouse_move_and_the_focus_stays()
    {
        var game = Started(Opened.Nothing);
        // The ring is hidden until a key is used, so the check after Tab shows a real change.
        Assert.False(game.Scene.Focus.ShowsRing);
        game.PressKey(Key.Tab);
        var focused = game.Scene.Focus.Focused;
        Assert.True(game.Scene.Focus.ShowsRing);

        // Only the pointer's movement matters here: it hides the ring but must leave the same
        // control focused.
        game.Drag(new System.Numerics.Vector2(500, 900));
        Assert.False(game.Scene.Focus.ShowsRing);
        Assert.Same(focused, game.Scene.Focus.Focused);

        // A gamepad press brings the ring back just as a key does.
        game.Scene.Input.PadPressed.Add(PadButton.Down);
        game.RunFrames(1);
        Assert.True(game.Scene.Focus.ShowsRing);
    }

    [Fact]
    public void A_mouse_press_lets_the_focus_go_so_that_space_taps_again()
    {
        var game = Started(Opened.Nothing);
        game.PressKey(Key.Tab);
        Assert.True(game.Scene.Focus.ShowsRing);

        // Presses the footer itself rather than one of its tabs, which is enough to drop the
        // focus.
        game.Tap(game.Named("Footer"));
        Assert.False(game.Scene.Focus.ShowsRing);
        game.PressKey(Key.Space);

        // Had the focus stayed, Space would have pressed the focused control and the tap count
        // below would be 0.
        Assert.Null(game.Scene.Focus.Focused);
        Assert.Equal(1, GameStatistics.Instance!.taps);
    }

    /// <summary>
    /// For tests that have no use for the reward.
    /// </summary>
    private static TestGame Started(Opened opened) => Started(opened, out _);

    /// <param name="rewarded">The points the welcome-back window's plain choice leaves the player with.</param>
    private static TestGame Started(Opened opened, out double rewarded)
    {
        // Stays 0 unless the welcome-back window is asked for, and only rows expecting "rewarded"
        // read it.
        rewarded = 0;
        var store = new MemorySaveStore(new MemoryLog());
        // Put into the store before the game loads it, so that the rows can afford what they buy.
        // The type matters as well: points are stored as a double and diamonds as an int, and
        // AssertSaved reads them back that way.
        store.Save("totalPoint", 1e15);
        store.Save("diamondCount", 1000);
        // Starts in Japanese, so the rows expecting IsJapanese=False can only pass after a real
        // switch.
        var game = new TestGame(store, japanese: true);
        game.RunFrames(1);
        if (opened == Opened.WelcomeBack)
        {
            // Something must earn for the time away to be worth a reward; quitting then saves this
            // level for the second game.
            IdleManager.Instance.levels[2][0] = 1;
            game.Quit();
            game.Clock.Advance(3600);
            // The same store and clock as before, so the new game finds its old save and an hour
            // gone.
            game = new TestGame(store, clock: game.Clock);
            game.RunFrames(1);
            // Worked out before any key is pressed. It is later compared to the last digit, so
            // taking the plain reward must be the only thing that changes the points.
            rewarded = IdleManager.Instance.totalPoint + game.Find<Kelvaro.Game.Bonuses.IdleRewards>().rewardPoint;
        }
        // The windows are shown directly, without the play that would normally lead to them.
        switch (opened)
        {
            case Opened.Review:
                game.Find<ShopManager>().OpenReviewWindow();
                break;
            case Opened.Failed:
                game.Named("ShowFailedWindow").SetActive(true);
                break;
            case Opened.Import:
                game.Find<SaveFileActions>().confirmWindow.SetActive(true);
                break;
            case Opened.Advert:
                game.Find<AdvertCard>().Play("unit", _ => { });
                break;
        }
        // Gives the window a frame on screen before the first press reaches it.
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Repeats are expanded before the prefix is read, so "S-Tab*8" becomes eight times "S-Tab" and
    /// each of them a Tab with Shift.
    /// </summary>
    private static List<KeyPress[]> Presses(string keys) => Expand(keys).Select(token =>
    {
        bool shift = token.StartsWith("S-", StringComparison.Ordinal);
        string name = shift ? token[2..] : token;
        // The digit case has to come before Enum.Parse, which would take "7" as the number behind
        // an enum member and not as Digit7. Every other name must match a Key member exactly, or
        // the parse throws.
        var key = name switch
        {
            "Esc" => Key.Escape,
            [var digit] when char.IsAsciiDigit(digit) => Key.Digit0 + (digit - '0'),
            _ => Enum.Parse<Key>(name),
        };
        return new[] { new KeyPress(key, shift ? KeyModifiers.Shift : KeyModifiers.None) };
    }).ToList();

    /// <summary>
    /// "Tab*3" splits into a name and a count and is repeated; a token without "*" gives one part
    /// and passes through as it is.
    /// </summary>
    private static IEnumerable<string> Expand(string tokens) => tokens.Split(' ').SelectMany(token =>
        token.Split('*') is [var name, var times] ? Enumerable.Repeat(name, int.Parse(times, CultureInfo.InvariantCulture)) : [token]);

    private static string PathOf(SceneObject? control)
    {
        if (control is null)
            return "-";
        var parent = control.Transform.Parent;
        // Three names, because many controls share their own: "Content/LevelButton 0-0/Buy"
        // differs from the other buy buttons only in the middle. A missing ancestor leaves its
        // place empty.
        return $"{parent?.Parent?.Owner.Name}/{parent?.Owner.Name}/{control.Name}";
    }

    private static int OpenPanel(TestGame game) => Array.FindIndex(game.Find<FooterTabs>().panels, p => p.ActiveSelf);

    /// <summary>
    /// Checks the focused control against the nearest list that holds it. Without a focus, or for a
    /// control outside every list, there is nothing to check and it passes.
    /// </summary>
    private static void AssertInView(SceneObject? control)
    {
        if (control is null || control.Transform.Parent?.Owner is not { } parent)
            return;
        for (var t = control.Transform; t is not null; t = t.Parent)
        {
            // Being under a scroll view is not enough: a control beside the content does not
            // scroll, so the walk goes on to the next view above.
            if (t.Owner.Get<ScrollView>() is { } scroll && IsBelow(control, scroll.Content!))
            {
                // Both rectangles are taken on the canvas, so they can be compared although they
                // have different parents.
                var rect = CanvasRect.Of(control.Require<UiRect>());
                var view = CanvasRect.Of(scroll.Viewport);
                // Y grows upwards, so whatever covers the top of the list is taken off the view's
                // maximum: a view from 100 to 500 with 60 covered must hold the control between
                // 100 and 440. The 0.01 allows for float rounding.
                Assert.True(rect.Min.Y >= view.Min.Y - 0.01f && rect.Max.Y <= view.Max.Y - scroll.CoveredTop + 0.01f,
                    $"{control.Name} of {parent.Name} lies at {rect}, outside the view {view}");
                return;
            }
        }
    }

    // The focused control, in view when in a list, the open panel, and a value of the save the game leaves as it ends.
    private static void AssertEnd(TestGame game, string focused, int panel, string saved, double rewarded)
    {
        // Focus, panel and position are read while the game still runs; only then does it quit,
        // which writes the save that the last check reads.
        Assert.Equal(focused, PathOf(game.Scene.Focus.Focused));
        Assert.Equal(panel, OpenPanel(game));
        AssertInView(game.Scene.Focus.Focused);
        game.Quit();
        AssertSaved(game, saved, rewarded);
    }

    private static bool IsBelow(SceneObject item, UiRect content)
    {
        // Starts at the item itself, so the content counts as below itself, and ends at the root
        // when it is not found.
        for (var t = item.Transform; t is not null; t = t.Parent)
        {
            if (t == content.Transform)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes "key=value" and compares as text. The store is read by type, so the form of the key or
    /// of the expected value decides which type to ask for.
    /// </summary>
    private static void AssertSaved(TestGame game, string saved, double rewarded)
    {
        var store = game.Store;
        var (key, expected) = (saved.Split('=')[0], saved.Split('=')[1]);
        // Written in the same round-trip format as the loaded number below, so equal doubles give
        // equal text.
        if (expected == "rewarded")
            expected = rewarded.ToString("R", CultureInfo.InvariantCulture);
        string actual;
        // "levels[2][12]" splits at the brackets into "levels", "2", "", "12" and "", which this
        // pattern matches; a plain key is a single part and falls through.
        if (key.Split('[', ']') is [var name, var row, "", var column, ""])
        {
            Assert.True(store.TryLoad(name, out int[][] rows));
            actual = rows[int.Parse(row, CultureInfo.InvariantCulture)][int.Parse(column, CultureInfo.InvariantCulture)].ToString(CultureInfo.InvariantCulture);
        }
        else if (expected is "True" or "False")
        {
            // Recognised by the expected value and not by the key, so a new switch needs no entry
            // here.
            Assert.True(store.TryLoad(key, out bool flag));
            actual = flag.ToString();
        }
        else if (key is "diamondCount" or PlayerChoices.NotationKey or Kelvaro.Game.Filters.ScreenFilterChoice.SaveKey or TextSizeChoice.SaveKey)
        {
            // These keys hold whole numbers. Another int value used in a row has to join the list
            // above, or it would be asked for as a double.
            Assert.True(store.TryLoad(key, out int whole));
            actual = whole.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            // Everything else is a double, counts included; the round-trip format writes 1.0 as
            // "1", which is why rows can say statTaps=1.
            Assert.True(store.TryLoad(key, out double number), $"The save holds no {key}.");
            actual = number.ToString("R", CultureInfo.InvariantCulture);
        }
        Assert.Equal(expected, actual);
    }
}
