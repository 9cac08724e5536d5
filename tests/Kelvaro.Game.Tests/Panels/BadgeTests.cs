/*
 * Checks that the footer and quest badges light exactly where something can be bought or cleared.
 * The theory starts from the quiet game of NothingToDo, changes one economy value through
 * IdleManager.Instance, runs a frame so that the badges can follow, and compares them all with the
 * names expected to be lit.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class BadgeTests
{
    /// <summary>
    /// Names go by position: the order must match that of Badges, footer badges before quest
    /// badges, or a badge is checked against another one's name.
    /// </summary>
    private static readonly string[] BadgeNames =
        ["upgrades", "factories", "shop 0", "shop 1", "shop 2", "quest tab", "daily", "lifelong"];

    private static SceneObject[] Badges(TestGame game)
    {
        var manager = game.Find<BadgeManager>();
        return [.. manager.footerBadges, .. manager.questBadges];
    }

    /// <summary>A fresh game whose one quest done at the start (logging in) is already cleared.</summary>
    private static TestGame NothingToDo()
    {
        var game = new TestGame();
        game.RunFrames(1);
        // Zeroed only after the first frame, in which the login already counts; the second frame
        // lets its badges go out.
        IdleManager.Instance.questPoints[0][0] = 0;
        game.RunFrames(1);
        return game;
    }

    [Fact]
    public void With_nothing_to_buy_or_clear_every_badge_is_hidden()
    {
        var game = NothingToDo();

        Assert.All(Badges(game), b => Assert.False(b.ActiveSelf, b.Name));
    }

    [Theory]
    [InlineData("points", new[] { "upgrades", "factories" })]
    // The next tap level costs 52 and the first factory 1,235; no skill is affordable before 128,000.
    [InlineData("early points", new[] { "upgrades" })]
    [InlineData("login", new[] { "quest tab", "daily" })]
    [InlineData("taps", new[] { "quest tab", "lifelong" })]
    [InlineData("diamonds", new[] { "shop 0", "shop 1", "shop 2" })]
    public void A_badge_lights_where_something_can_be_bought_or_cleared(string what, string[] shown)
    {
        var game = NothingToDo();
        var idle = IdleManager.Instance;
        switch (what)
        {
            case "points":
                idle.totalPoint = 1e7;
                break;
            case "early points":
                idle.totalPoint = 100;
                break;
            case "login":
                idle.questPoints[0][0] = 1;
                break;
            case "taps":
                idle.questPoints[1][2] = 1e12;
                break;
            case "diamonds":
                idle.diamondCount = 1_000_000;
                break;
        }

        game.RunFrames(1);

        var badges = Badges(game);
        // Both directions count: a badge lit without being listed fails just as a listed one that
        // stays dark.
        for (int i = 0; i < badges.Length; i++)
            Assert.True(shown.Contains(BadgeNames[i]) == badges[i].ActiveSelf, BadgeNames[i]);
    }
}
