/*
 * Starts a fresh game and checks that the first tap level is 1, not 0, with no points earned.
 */
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Scenes;

public class MainSceneTests
{
    [Fact]
    public void A_fresh_game_starts_at_tap_level_one_with_nothing_earned()
    {
        var game = new TestGame();
        game.RunFrames(2);

        var idle = IdleManager.Instance;
        Assert.Equal(1, idle.levels[0][0]);
        Assert.Equal(0, idle.totalPoint);
    }
}
