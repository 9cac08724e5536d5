/*
 * Plays adverts on the game's own AdvertCard and checks their order, countdown and answer. Play
 * takes an ad unit and a callback, which gets false when the card is closed before the reward is
 * earned. Time passes only through the frames a test runs, so the captions and bar shares are
 * exact.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Tests.Services.Ads;

/// <summary>The card on which an ad service without adverts of its own plays the game's adverts, on the real scene.</summary>
public class AdvertCardTests
{
    private const string AdUnit = AdTestSupport.AdUnit;

    [Fact]
    public void Each_advert_of_a_session_is_the_next_one_and_after_the_last_the_first_comes_again()
    {
        var game = new TestGame(japanese: false);
        game.RunFrames(1);
        var card = game.Find<AdvertCard>();
        var answers = new List<bool>();

        var titles = new List<string>();
        // The bound is inclusive, one round more than there are adverts, so the last round shows
        // the return to the first.
        for (int i = 0; i <= Adverts.All.Length; i++)
        {
            card.Play(AdUnit, answers.Add);
            game.RunFrames(1);
            titles.Add(card.title.Text);
            game.Tap(CloseButton(game));
        }

        Assert.Equal([.. Adverts.All.Select(a => a.Title.In(false)), Adverts.All[0].Title.In(false)], titles);
        Assert.Equal(Enumerable.Repeat(false, titles.Count), answers);
        Assert.False(card.view.ActiveSelf);
    }

    // A frame is a sixteenth of a second, so 16 frames are one second watched.
    [Theory]
    [InlineData(0, "Reward in 5 s", 0f)]
    [InlineData(20, "Reward in 4 s", 0.25f)]
    [InlineData(50, "Reward in 2 s", 0.625f)]
    [InlineData(79, "Reward in 1 s", 0.9875f)]
    [InlineData(80, "Reward earned! Close with ×", 1f)]
    [InlineData(160, "Reward earned! Close with ×", 1f)]
    public void The_card_counts_down_the_seconds_left_and_fills_its_bar_with_the_share_watched(int frames, string caption, float fill)
    {
        var game = new TestGame(japanese: false);
        game.RunFrames(1);
        var card = game.Find<AdvertCard>();

        card.Play(AdUnit, _ => { });
        game.RunFrames(frames);

        // The caption rounds the seconds left up, the bar does not: 50 frames are 3.125 s of 5,
        // which leaves 1.875 s, shown as 2, and fills 0.625. After 80 frames both stay as they
        // are.
        Assert.Equal(caption, card.caption.Text);
        Assert.Equal(fill, card.bar.FillAmount, 4);
    }

    private static Button CloseButton(TestGame game) => game.Named("Advert").Find<Button>()!;
}
