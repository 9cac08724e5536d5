/*
 * Plays rewarded adverts in the real main scene without a window: a press on a side button or on
 * CollectTriple opens the advert card, game time is advanced, and the card's own button closes it.
 * The ad service answers from its own thread, so a test calls Answered after a close, which waits
 * for the answer and runs the frame that picks it up, before it looks at the rewards.
 * IdleManager.Instance is static, so it is read only once the game under test has been built.
 * Returned builds a second game on the first one's save for the tests that need the welcome-back
 * window.
 */
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Desktop.Tests.Ads;

// The game's singletons are static: these tests build the main scene, so they take turns with the others that do.
[Collection(RaylibCollection.Name)]
public class LocalAdvertTests
{
    [Theory]
    [InlineData(true, "広告", "あと5秒で報酬", "報酬を獲得！ ×で閉じてね")]
    [InlineData(false, "AD", "Reward in 5 s", "Reward earned! Close with ×")]
    public void The_card_counts_five_seconds_down_while_the_game_goes_on_and_a_close_after_that_pays(bool japanese, string tag, string counting, string earned)
    {
        using var game = new LocalAdvertGame(japanese);
        var idle = IdleManager.Instance;
        // Gives the game an income; without it totalPoint could not rise behind the card and the
        // check on it below would fail.
        idle.levels[2][0] = 1;
        game.Advance(10.5);
        int diamonds = idle.diamondCount;

        game.SideButton(2).Press();
        var card = game.Card;
        Assert.True(card.view.ActiveInHierarchy);
        Assert.Equal(tag, card.tag.Text);
        Assert.Equal(counting, card.caption.Text);
        double points = idle.totalPoint;

        // Half of the five seconds should fill half the bar; the range leaves 0.05, or a quarter
        // of a second, on either side for whole frames.
        game.Advance(2.5);
        Assert.InRange(card.bar.FillAmount, 0.45f, 0.55f);
        game.Advance(2.5);
        Assert.Equal(1, card.bar.FillAmount);
        Assert.Equal(earned, card.caption.Text);
        Assert.True(idle.totalPoint > points, "The game stood still behind the advert.");

        // The press hides the card at once, but the reward waits for the service's answer, so the
        // diamonds are compared only after Answered.
        game.Named("Advert").Find<Button>()!.Press();
        Assert.False(card.view.ActiveInHierarchy);
        game.Answered();

        Assert.Equal(diamonds + 20, idle.diamondCount);
        Assert.Equal(1, idle.questPoints[1][6]);
        game.Answered();
        Assert.Contains("Ad Loaded: Rewarded_Android", game.Log.Lines);
    }

    [Theory]
    [InlineData("side button 2", "at 0.5 s")]
    [InlineData("welcome back", "at 0.5 s")]
    [InlineData("side button 2", "after a skip")]
    [InlineData("welcome back", "after a skip")]
    [InlineData("side button 2", "a second after a completion")]
    [InlineData("welcome back", "a second after a completion")]
    public void An_advert_button_plays_an_advert_at_the_start_after_a_skip_and_a_second_after_a_completion(string button, string moment)
    {
        // The half second of loading is real time, while Advance moves game time, so a press may
        // come before an advert is loaded. That is why the test polls for the card instead of
        // expecting it in the next frame.
        using var game = Returned(TimeSpan.FromSeconds(0.5));
        if (moment == "at 0.5 s")
        {
            game.Advance(0.5);
        }
        else
        {
            game.SideButton(0).Press();
            Assert.True(game.CardPlaysWithinSeconds(10));
            // One second falls short of the card's length and makes the close a skip; 0.1 s beyond
            // the length makes it a completion.
            game.Advance(moment == "after a skip" ? 1 : AdvertCard.Length + 0.1);
            game.Named("Advert").Find<Button>()!.Press();
            game.Answered();
            game.Advance(1);
        }

        (button == "welcome back" ? game.Named("CollectTriple").Require<Button>() : game.SideButton(2)).Press();
        // Ten seconds allow 10 * 20 = 200 tries with a 50 ms sleep after each, far more than the
        // half-second load needs.
        Assert.True(game.CardPlaysWithinSeconds(10), "No advert played.");
        Assert.False(game.Named("ShowFailedWindow").ActiveSelf);
    }

    [Fact]
    public void Closing_the_card_early_skips_the_advert_and_the_next_press_plays_the_next_advert()
    {
        using var game = new LocalAdvertGame(japanese: false);
        var idle = IdleManager.Instance;
        game.Advance(1);

        game.SideButton(0).Press();
        // Stops half a second before the reward is earned, so the close must give neither the side
        // bonus nor the quest point, and must not count as a failure either.
        game.Advance(4.5);
        game.Named("Advert").Find<Button>()!.Press();
        game.Answered();

        Assert.False(idle.IsAdSideBonusOn);
        Assert.Equal(0, idle.questPoints[1][6]);
        Assert.False(game.Named("ShowFailedWindow").ActiveSelf);

        game.SideButton(0).Press();
        game.Answered();
        Assert.False(game.Named("ShowFailedWindow").ActiveSelf);
        Assert.True(game.Card.view.ActiveSelf);
    }

    /// <summary>
    /// The number is how many times rewardPoint is paid in total: 1 for the plain reward, 3 for the
    /// tripled one.
    /// </summary>
    [Theory]
    [InlineData("x, then Collect before the next frame", 1)]
    [InlineData("x, then Collect a frame later", 3)]
    [InlineData("Esc Esc in one frame", 1)]
    [InlineData("x before the end, then Collect", 1)]
    public void The_welcome_back_window_pays_once_plain_or_tripled_whatever_the_order_of_the_choices(string order, int times)
    {
        using var game = Returned(TimeSpan.Zero);
        game.Advance(LocalAdvertGame.FrameSeconds);
        var rewards = game.Find<IdleRewards>();
        Assert.True(rewards.idleRewardWindow.ActiveSelf);
        game.Answered();
        var idle = IdleManager.Instance;
        // Taken before either choice is made, so whichever payment comes first is part of the
        // difference measured at the end.
        double before = idle.totalPoint;
        var close = game.Named("Advert").Find<Button>()!;
        var collect = game.Named("Collect").Require<Button>();

        game.Named("CollectTriple").Require<Button>().Press();
        game.Advance(order == "x before the end, then Collect" ? 1 : AdvertCard.Length + 0.1);
        Assert.True(game.Card.view.ActiveSelf);
        switch (order)
        {
            case "x, then Collect before the next frame":
                close.Press();
                // Waits for the answer without running a frame: it has been delivered, but the
                // game has not picked it up when Collect is pressed. The plain reward is paid, and
                // the tripled one must not follow.
                game.Ads.WaitUntilIdle();
                collect.Press();
                break;
            case "x, then Collect a frame later":
            case "x before the end, then Collect":
                close.Press();
                // Here a frame does run before Collect. After a full advert the triple is already
                // paid and Collect must add nothing; after a skip nothing is paid yet and Collect
                // pays the plain reward.
                game.Answered();
                collect.Press();
                break;
            case "Esc Esc in one frame":
                game.PressKeys(new(Key.Escape), new(Key.Escape));
                break;
        }
        // Two rounds give a late second payment the chance to arrive before the total is checked.
        game.Answered();
        game.Answered();

        // The factories' income while the advert played counts besides.
        double income = idle.totalPoint - before - times * rewards.rewardPoint;
        // A missing payment would make the remainder negative, and an extra one would raise it by
        // rewardPoint. With five-second adverts the upper limit is 50 * 6 = 300 points.
        Assert.InRange(income, 0, 50 * (AdvertCard.Length + 1));
        Assert.False(rewards.idleRewardWindow.ActiveSelf);
    }

    /// <summary>A game with income, started again an hour after its last save, on adverts that take <paramref name="loadDelay"/> to load.</summary>
    private static LocalAdvertGame Returned(TimeSpan loadDelay)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        using (var first = new LocalAdvertGame(japanese: false, store: store, clock: clock))
        {
            first.Advance(1);
            IdleManager.Instance.levels[2][0] = 50;
            // Quits before the clock moves, so the whole hour lies between this game's end and the
            // next one's start. Both share the store and the clock, which is how the second game
            // can tell that time has passed.
            first.Scene.Quit();
        }
        clock.Advance(3600);
        return new LocalAdvertGame(japanese: false, store: store, clock: clock, loadDelay: loadDelay);
    }

    [Theory]
    [InlineData(true, "いまは見られる広告がありません。\nしばらくしてからもう一度お試しください。")]
    [InlineData(false, "There is no advert to watch right now.\nPlease try again in a little while.")]
    public void With_no_fill_a_press_opens_the_failure_window_which_its_button_closes(bool japanese, string message)
    {
        using var game = new LocalAdvertGame(japanese, noFill: true);
        game.Advance(1);

        game.SideButton(0).Press();
        // The failure also arrives as an answer from the service, so the window is looked for only
        // after this frame.
        game.Answered();

        var window = game.Named("ShowFailedWindow");
        Assert.True(window.ActiveSelf);
        Assert.Equal(message, window.Require<Game.Services.Ads.ShowFailedWindow>().message.Text);
        Assert.Contains("Error loading Ad Unit Rewarded_Android: NoFill - No advert is available.", game.Log.Lines);
        Assert.Contains("Error showing Ad Unit Rewarded_Android: NotReady - No advert is loaded.", game.Log.Lines);

        window.Find<Button>()!.Press();
        Assert.False(window.ActiveSelf);
    }
}
