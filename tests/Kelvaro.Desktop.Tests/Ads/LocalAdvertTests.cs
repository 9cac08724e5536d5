/*
 * Plays adverts through the real main scene: a press on a side button opens the card or, without
 * an advert, the failure window. Time passes only through Advance, so the countdown can be checked
 * at exact moments. Closing the card merely reports to the ad service; reward or failure shows
 * after Answered has brought the reply back into the game.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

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
        idle.levels[2][0] = 1;
        game.Advance(10.5);
        // Read just before the press, so the 20 diamonds checked at the end are the advert's
        // reward and not earlier income.
        int diamonds = idle.diamondCount;

        game.SideButton(2).Press();
        var card = game.Card;
        Assert.True(card.view.ActiveInHierarchy);
        Assert.Equal(tag, card.tag.Text);
        Assert.Equal(counting, card.caption.Text);
        double points = idle.totalPoint;

        game.Advance(2.5);
        // Half of the five seconds gives 0.5; the margin allows for time moving in whole frames.
        Assert.InRange(card.bar.FillAmount, 0.45f, 0.55f);
        game.Advance(2.5);
        // 2.5 + 2.5 seconds complete the countdown, and the bar must stop at exactly 1.
        Assert.Equal(1, card.bar.FillAmount);
        Assert.Equal(earned, card.caption.Text);
        Assert.True(idle.totalPoint > points, "The game stood still behind the advert.");

        game.Named("Advert").Find<Button>()!.Press();
        // The card goes away with the press itself, before the ad service has answered.
        Assert.False(card.view.ActiveInHierarchy);
        game.Answered();

        Assert.Equal(diamonds + 20, idle.diamondCount);
        // Entry [1][6] goes up by one for an advert watched to the end; the test below expects it
        // to stay 0 after a skip.
        Assert.Equal(1, idle.questPoints[1][6]);
        game.Answered();
        Assert.Contains("Ad Loaded: Rewarded_Android", game.Log.Lines);
    }

    [Fact]
    public void Closing_the_card_early_skips_the_advert_and_the_next_press_meets_the_failure_window()
    {
        using var game = new LocalAdvertGame(japanese: false);
        var idle = IdleManager.Instance;
        game.Advance(1);

        game.SideButton(0).Press();
        // 4.5 of the 5 seconds, so the close comes before the reward is earned.
        game.Advance(4.5);
        game.Named("Advert").Find<Button>()!.Press();
        game.Answered();

        Assert.False(idle.IsAdSideBonusOn);
        Assert.Equal(0, idle.questPoints[1][6]);
        // Skipping is not a failure: no bonus and no quest point, but no window either.
        Assert.False(game.Named("ShowFailedWindow").ActiveSelf);

        // The skipped advert used up its load, so this press finds none ready and opens the
        // window.
        game.SideButton(0).Press();
        game.Answered();
        Assert.True(game.Named("ShowFailedWindow").ActiveSelf);
        Assert.False(game.Card.view.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "いまは見られる広告がありません。\nしばらくしてからもう一度お試しください。")]
    [InlineData(false, "There is no advert to watch right now.\nPlease try again in a little while.")]
    public void With_no_fill_a_press_opens_the_failure_window_which_its_button_closes(bool japanese, string message)
    {
        using var game = new LocalAdvertGame(japanese, noFill: true);
        game.Advance(1);

        game.SideButton(0).Press();
        // The failure also comes back through the ad thread, so the window is open only after
        // this.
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
