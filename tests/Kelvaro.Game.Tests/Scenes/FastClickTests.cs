using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Tests.Panels;

namespace Kelvaro.Game.Tests.Scenes;

/// <summary>Clicks that fall between two frames, as a fast mouse or an auto-clicker gives them, on the real scene.</summary>
public class FastClickTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(100)]
    public void Every_click_within_one_frame_taps_the_poop(int clicks)
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        game.Clicks(game.Named("Clicker"), clicks);

        Assert.Equal(clicks, idle.totalPoint);
        Assert.Equal(clicks, idle.questPoints[1][LifelongQuest.Taps]);
        Assert.Equal(clicks, idle.questPoints[0][DailyQuest.Taps]);
    }

    // The tabs drop a press that follows another within 0.05 s: of four in a frame, one opens the panel. In the
    // same frame their block runs out, so the next frame's first click closes it again.
    [Fact]
    public void A_footer_tab_takes_one_of_several_clicks_in_a_frame()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var tab = game.Named("QuestsTab");
        var panel = game.Named("QuestsPanel");

        game.Clicks(tab, 4);
        Assert.True(panel.ActiveSelf);

        game.Clicks(tab, 4);
        Assert.False(panel.ActiveSelf);
    }

    // A buy button has no block: each click is a purchase, while the points last.
    [Fact]
    public void Each_click_within_one_frame_on_a_buy_button_buys_a_level_while_the_points_last()
    {
        var game = new PanelGame(PanelGame.Upgrades);
        var idle = PanelGame.Idle;
        double first = idle.LevelCost(0, 0);
        idle.levels[0][0] = 2;
        double second = idle.LevelCost(0, 0);
        idle.levels[0][0] = 1;
        idle.totalPoint = first + second;
        game.Game.RunFrames(1);

        game.Game.Clicks(game.Upgrade(0, 0).button.Owner, 3);

        Assert.Equal(3, idle.levels[0][0]);
        Assert.Equal(0, idle.totalPoint);
    }
}
