/*
 * Tests the header's labels: the total with its shadow, the diamonds, and the points earned per
 * second. The first two follow the idle state in the next frame. The rate changes only when a
 * sample is taken, and compares the newest sample with the oldest one kept, so the tests count
 * frames of 1/16 s exactly. A change to the sample time or the window length alters nearly all the
 * expected numbers for the rate.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class StatusLabelTests
{
    /// <summary>
    /// Large totals get a letter for each factor of a thousand and three decimals, cut off rather
    /// than rounded: 12345678 gives 12.345B, not 12.346B. Diamonds stay plain, even at 1500 or
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0<size=50>うんち</size>", "0")]
    [InlineData(123, 7, "123<size=50>うんち</size>", "7")]
    [InlineData(1234, 1500, "1.234A<size=50>うんち</size>", "1500")]
    [InlineData(12345678, -3, "12.345B<size=50>うんち</size>", "-3")]
    public void The_header_shows_points_with_their_shadow_and_diamonds_from_the_next_frame(double points, int diamonds, string total, string diamondText)
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        idle.totalPoint = points;
        idle.diamondCount = diamonds;

        game.RunFrames(1);

        Assert.Equal(total, game.Named("TotalPoint").Require<Label>().Text);
        Assert.Equal(total, game.Named("TotalShadow").Require<Label>().Text);
        Assert.Equal(diamondText, game.Named("DiamondCount").Require<Label>().Text);
    }

    [Fact]
    public void The_total_follows_a_change_of_name()
    {
        var game = new TestGame();
        game.RunFrames(1);
        IdleManager.Instance.totalPoint = 5;

        IdleManager.Instance.ChangeLanguage(false);
        game.RunFrames(1);

        Assert.Equal("5<size=50>Poop</size>", game.Named("TotalPoint").Require<Label>().Text);
    }

    private static Label PerSecondLabel(TestGame game) => game.Find<PointPerSecText>().Owner.Require<Label>();

    // One sample every nine frames of 1/16 s: the frame time gathered must pass 0.5 s, not reach it.
    private const int FramesPerSample = 9;

    [Fact]
    public void Per_second_keeps_the_scene_text_until_the_first_sample()
    {
        var game = new TestGame();
        IdleManager.Instance.AddPoint(450);

        game.RunFrames(FramesPerSample - 1);
        Assert.Equal("", PerSecondLabel(game).Text);

        game.RunFrames(1);
        // Warming up, the oldest sample is still zero: 450 earned over the 0.5625 s elapsed.
        Assert.Equal("800/秒", PerSecondLabel(game).Text);
    }

    // Samples follow game time, the rate real time: at double speed 5 frames (0.3125 s) make a sample, at half
    // speed 17 frames (1.0625 s).
    [Theory]
    [InlineData(2.0, 5, 500, "1.600A/秒")]
    [InlineData(0.5, 17, 425, "400/秒")]
    public void Per_second_samples_in_game_time_and_divides_by_real_time(double timeScale, int framesPerSample, double earned, string text)
    {
        var game = new TestGame();
        game.Scene.Time.TimeScale = timeScale;
        IdleManager.Instance.AddPoint(earned);

        game.RunFrames(framesPerSample - 1);
        Assert.Equal("", PerSecondLabel(game).Text);

        game.RunFrames(1);
        // At double speed, 500 points over 5 real frames, or 0.3125 s, make 1600 a second. At half
        // speed, 425 over 1.0625 s make 400.
        Assert.Equal(text, PerSecondLabel(game).Text);
    }

    [Fact]
    public void A_frame_of_more_than_twice_the_sample_time_takes_one_sample()
    {
        var game = new TestGame();
        // Each frame of 1/16 s is 1.5 s of game time.
        game.Scene.Time.TimeScale = 24;
        IdleManager.Instance.AddPoint(375);

        // Six frames give six samples, still measured against the zero row: 375 points over 0.375
        // s of real time are 1000 a second. Taking several samples in a frame would push the zero
        // row out too early.
        game.RunFrames(6);
        Assert.Equal("1.000A/秒", PerSecondLabel(game).Text);

        // The seventh sample drops the zero row: nothing has been earned since the first.
        game.RunFrames(1);
        Assert.Equal("0/秒", PerSecondLabel(game).Text);
    }

    [Fact]
    public void Per_second_shows_a_one_off_gain_over_the_window_for_six_samples()
    {
        var game = new TestGame();
        // Seven samples fill the window, so the rate below spans six full intervals rather than a
        // warm-up.
        game.RunFrames(7 * FramesPerSample);

        IdleManager.Instance.AddPoint(675);
        game.RunFrames(FramesPerSample);
        // Six intervals of 0.5625 s are 3.375 s, and 675 / 3.375 = 200.
        Assert.Equal("200/秒", PerSecondLabel(game).Text);

        game.RunFrames(5 * FramesPerSample);
        Assert.Equal("200/秒", PerSecondLabel(game).Text);

        // The oldest sample kept is now the first one taken after the gain, so the difference
        // across the window is zero.
        game.RunFrames(FramesPerSample);
        Assert.Equal("0/秒", PerSecondLabel(game).Text);
    }

    [Fact]
    public void Per_second_changes_its_suffix_at_the_next_sample_after_a_language_switch()
    {
        var game = new TestGame();
        game.RunFrames(FramesPerSample);

        IdleManager.Instance.ChangeLanguage(false);
        game.RunFrames(FramesPerSample - 1);
        // The suffix is written together with the rate, so the old one stays until the ninth frame
        // takes a sample.
        Assert.Equal("0/秒", PerSecondLabel(game).Text);

        game.RunFrames(1);
        Assert.Equal("0/sec", PerSecondLabel(game).Text);
    }
}
