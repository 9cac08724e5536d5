/*
 * Plays the real main scene, started again an hour after its last save, against recording ads
 * whose initialization, loads and shows are finished by hand. Each test presses a button while no
 * advert is loaded, then lets the load succeed or fail and checks the waiting notice, the failure
 * window and the shows asked for. The ad callbacks are raised on a worker thread, and a frame runs
 * before their effect is checked. Returned builds the starting point, and Button turns the names
 * in the test data into widgets.
 */
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services.Ads;
using static Kelvaro.Game.Tests.Services.Ads.AdTestSupport;

namespace Kelvaro.Game.Tests.Services.Ads;

public class WaitingAdvertTests
{
    [Theory]
    [InlineData("side 0", "while the first advert loads")]
    [InlineData("side 1", "while the first advert loads")]
    [InlineData("side 2", "while the first advert loads")]
    [InlineData("skill 3", "while the first advert loads")]
    [InlineData("welcome back", "while the first advert loads")]
    [InlineData("side 0", "after a skip")]
    [InlineData("side 1", "after a skip")]
    [InlineData("side 2", "after a skip")]
    [InlineData("skill 3", "after a skip")]
    [InlineData("welcome back", "after a skip")]
    [InlineData("side 0", "a second after a completion")]
    [InlineData("side 1", "a second after a completion")]
    [InlineData("side 2", "a second after a completion")]
    [InlineData("skill 3", "a second after a completion")]
    [InlineData("welcome back", "a second after a completion")]
    public void A_button_pressed_while_the_next_advert_loads_says_it_waits_and_plays_the_advert_once_loaded(string button, string moment)
    {
        var game = Returned(japanese: false);
        game.RunFrames(1);
        OnWorkerThread(game.Ads.CompleteInitialization);
        game.SideButtonsIn();
        // The two later moments need an advert already behind them: the first load is completed,
        // another button plays it, and its end leaves the next advert still loading when the
        // button under test is pressed.
        if (moment != "while the first advert loads")
        {
            OnWorkerThread(game.Ads.CompleteLoad);
            // Side button 0 cannot be pressed while the hour it gives runs.
            game.SideButton(button == "side 0" ? 2 : 0).Press();
            game.EndShow(moment == "after a skip" ? AdCompletion.Skipped : AdCompletion.Completed);
            game.Advance(1);
        }
        // Counted after the set-up, because two of the three moments have already played an
        // advert. The checks below are relative to this number.
        int shows = game.Ads.Shows.Count;
        var pressed = Button(game, button);
        var waiting = game.Named("AdvertWaiting");

        pressed.Press();
        game.RunFrames(1);

        Assert.Equal(shows, game.Ads.Shows.Count);
        Assert.True(waiting.ActiveInHierarchy);
        Assert.Equal("Loading the advert…", waiting.Find<Label>()!.Text);
        OnWorkerThread(game.Ads.CompleteLoad);
        game.RunFrames(1);

        Assert.Equal(shows + 1, game.Ads.Shows.Count);
        // The show must report to the button that was pressed, since in the later moments a
        // different button had the show before it.
        Assert.Same(pressed.Owner.Require<RewardedAdsButton>(), game.Ads.Shows[^1].Listener);
        Assert.False(waiting.ActiveInHierarchy);
        Assert.False(game.FailedWindow().Owner.ActiveInHierarchy);
    }

    [Fact]
    public void With_no_advert_to_be_had_the_waiting_button_meets_the_failure_window()
    {
        var game = Returned(japanese: false);
        game.RunFrames(1);
        OnWorkerThread(game.Ads.CompleteInitialization);

        game.SideButton(0).Press();
        var (_, listener) = game.Ads.Loads[^1];
        OnWorkerThread(() => listener.OnAdFailedToLoad(AdUnit, AdLoadError.NoFill, "No advert is available."));
        game.RunFrames(1);
        // A failed load does not open the window by itself. The button still asks for a show, the
        // one counted below, and the failure of that show brings the window up.
        OnWorkerThread(() => game.Ads.FailShow(AdShowError.NotReady, "No advert is loaded."));
        game.RunFrames(1);

        Assert.Single(game.Ads.Shows);
        Assert.False(game.Named("AdvertWaiting").ActiveInHierarchy);
        Assert.True(game.FailedWindow().Owner.ActiveInHierarchy);
    }

    [Fact]
    public void An_advert_waited_for_from_the_welcome_back_window_is_not_played_once_the_window_was_taken()
    {
        var game = Returned(japanese: false);
        game.RunFrames(1);
        OnWorkerThread(game.Ads.CompleteInitialization);

        game.Named("CollectTriple").Require<Button>().Press();
        // Taking the plain reward closes the window while the tripled one still waits, so the load
        // that completes next must find nobody to play for.
        game.Named("Collect").Require<Button>().Press();
        OnWorkerThread(game.Ads.CompleteLoad);
        game.RunFrames(1);

        Assert.Empty(game.Ads.Shows);
        Assert.False(game.Named("AdvertWaiting").ActiveInHierarchy);
    }

    /// <summary>
    /// Side buttons are found by the last character of their name: "side 2" gives '2' - '0' = 2.
    /// </summary>
    private static Button Button(TestGame game, string name) => name switch
    {
        "skill 3" => game.Find<SkillManager>().buttons[3],
        "welcome back" => game.Named("CollectTriple").Require<Button>(),
        _ => game.SideButton(name[^1] - '0'),
    };

    /// <summary>A game with income and every skill unlocked, started again an hour after its last save: the welcome-back window is open.</summary>
    private static TestGame Returned(bool japanese)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var first = new TestGame(store, japanese);
        first.RunFrames(1);
        var idle = IdleManager.Instance;
        idle.levels[2][0] = 50;
        idle.levels[1] = [1, 1, 1, 1];
        // The first game quits before the clock moves, so the whole 3600 seconds count as time
        // away.
        first.Scene.Quit();
        first.Clock.Advance(3600);
        // The clock must be handed on with the store. Without it TestGame would make a new one at
        // the default start, and no hour would have passed.
        return new TestGame(store, japanese, clock: first.Clock);
    }
}
