/*
 * Checks that Shift and Ctrl clicks on a level button buy several levels at once and that the row
 * quotes the same number and sum beforehand. A test sets points and the held modifiers, runs a
 * frame so that the row shows its quote, presses the button and compares levels and points.
 * Expected sums come from LevelCost at successive levels or from single clicks in a separate game.
 * Time is stopped where income would disturb an exact comparison.
 */
using Kelvaro.Engine.Input;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class BulkBuyTests
{
    /// <summary>
    /// The panel to open, then the two indices into levels: x is 2 for factories and 0 or 1 for the
    /// upgrades panel, y is the row.
    /// </summary>
    public static TheoryData<string, int, int> Rows => new()
    {
        { PanelGame.Upgrades, 0, 0 },
        { PanelGame.Upgrades, 1, 0 },
        { PanelGame.Factories, 2, 0 },
        { PanelGame.Upgrades, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_shift_click_costs_what_ten_single_clicks_cost_and_shows_that_sum_beforehand(string panel, int x, int y)
    {
        // Runs first and returns plain values, because PanelGame.Idle refers to the next game once
        // that is built.
        var (singles, singlePrices) = TenSingleClicks(panel, x, y);

        var game = new PanelGame(panel, japanese: false);
        var idle = PanelGame.Idle;
        idle.totalPoint = Plenty(x);
        // No income between the clicks, so that only the prices move the points.
        game.Game.Scene.Time.TimeScale = 0;
        game.Game.Scene.Input.Modifiers = KeyModifiers.Shift;
        game.Game.RunFrames(1);
        var row = game.Upgrade(x, y);
        Assert.Equal($"×10 {KanjiNumber.Convert(singlePrices.Sum())}", row.costText.Text);

        game.Press(row.button);

        Assert.Equal(singles.Level, idle.levels[x][y]);
        // Compared without tolerance, so the bulk purchase has to end on the same double as ten
        // separate payments.
        Assert.Equal(singles.PointsLeft, idle.totalPoint);
        Assert.Equal(PanelGame.PurchaseSound, game.Effects);
    }

    [Fact]
    public void A_ctrl_click_stops_at_the_last_level_the_points_pay_for()
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        // Seven levels' prices and all but a sliver of the eighth.
        double sevenLevels = 0;
        // LevelCost gives the price at the current level, so the level is raised step by step to
        // read seven prices and is set back to 0 below.
        for (int level = 0; level < 7; level++, idle.levels[2][0]++)
            sevenLevels += idle.LevelCost(2, 0);
        double eighth = idle.LevelCost(2, 0);
        idle.levels[2][0] = 0;
        idle.totalPoint = sevenLevels + eighth * 0.999;
        game.Game.Scene.Input.Modifiers = KeyModifiers.Control;
        game.Game.RunFrames(1);
        Assert.Equal($"×7 {KanjiNumber.Convert(sevenLevels)}", game.Upgrade(2, 0).costText.Text);

        game.Press(game.Upgrade(2, 0).button);

        Assert.Equal(7, idle.levels[2][0]);
        // A range and not an exact value, since time runs here and the new levels may already have
        // earned something.
        Assert.InRange(idle.totalPoint, 0, idle.LevelCost(2, 0));
        Assert.False(idle.IsLevelUpable[2][0]);
    }

    // The upgrade row's first prices are whole numbers, so their sum is exact and nothing is left over.
    [Theory]
    [InlineData(KeyModifiers.Shift, 2, 0, 1)]
    [InlineData(KeyModifiers.Control, 2, 0, 1)]
    [InlineData(KeyModifiers.Shift, 1, 0, 2)]
    [InlineData(KeyModifiers.Control, 1, 0, 2)]
    public void Points_that_pay_exactly_for_some_levels_buy_all_of_them_and_the_quote_counts_them(KeyModifiers held, int x, int y, int levels)
    {
        var game = new PanelGame(x == 2 ? PanelGame.Factories : PanelGame.Upgrades, japanese: false);
        var idle = PanelGame.Idle;
        // The row may not start at level 0, so the level is remembered, restored after the prices
        // are read, and used as the base for the expected result.
        int start = idle.levels[x][y];
        double exact = 0;
        for (int level = 0; level < levels; level++, idle.levels[x][y]++)
            exact += idle.LevelCost(x, y);
        idle.levels[x][y] = start;
        idle.totalPoint = exact;
        // With income running, the points would no longer be exactly the sum of the prices.
        game.Game.Scene.Time.TimeScale = 0;
        game.Game.Scene.Input.Modifiers = held;
        game.Game.RunFrames(1);
        Assert.Equal($"×{levels} {KanjiNumber.Convert(exact)}", game.Upgrade(x, y).costText.Text);

        game.Press(game.Upgrade(x, y).button);

        Assert.Equal(start + levels, idle.levels[x][y]);
        Assert.Equal(0, idle.totalPoint);
    }

    [Theory]
    [InlineData(KeyModifiers.Shift)]
    [InlineData(KeyModifiers.Control)]
    [InlineData(KeyModifiers.Shift | KeyModifiers.Control)]
    public void With_nothing_affordable_a_modifier_click_buys_nothing_and_the_row_shows_the_next_price(KeyModifiers held)
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        idle.totalPoint = idle.LevelCost(2, 0) / 2;
        game.Game.Scene.Input.Modifiers = held;
        game.Game.RunFrames(1);
        var row = game.Upgrade(2, 0);
        Assert.Equal(KanjiNumber.Convert(idle.LevelCost(2, 0)), row.costText.Text);

        // Calls the handler directly and not through a press, so the handler itself has to refuse
        // the purchase.
        row.OnClick();

        Assert.Equal(0, idle.levels[2][0]);
        // With the factory at level 0 there is no income, so the points must be unchanged although
        // time runs.
        Assert.Equal(idle.LevelCost(2, 0) / 2, idle.totalPoint);
        Assert.Empty(game.Effects);
    }

    [Fact]
    public void A_ctrl_click_buys_no_more_than_the_bound_however_many_levels_the_points_pay_for()
    {
        var game = new PanelGame(PanelGame.Factories);
        var idle = PanelGame.Idle;
        // Enough for about ten thousand levels of the first factory.
        idle.totalPoint = 1e300;
        game.Game.Scene.Input.Modifiers = KeyModifiers.Control;
        game.Game.RunFrames(1);
        // The space after the number matters: without it a quote of ten times as many levels would
        // also match.
        Assert.StartsWith($"×{LevelButton.ControlLevels} ", game.Upgrade(2, 0).costText.Text);

        game.Press(game.Upgrade(2, 0).button);

        Assert.Equal(LevelButton.ControlLevels, idle.levels[2][0]);
        // The row can still be levelled, which shows that the bound ended the purchase and not a
        // lack of points.
        Assert.True(idle.IsLevelUpable[2][0]);
    }

    // Enough for ten levels of every row tested, far from the edge of any.
    private static double Plenty(int x) => x == 1 ? 1e120 : 1e9;

    /// <summary>
    /// The reference for the bulk purchase: ten ordinary clicks with time stopped, returning the
    /// final level, the points left and the price paid at each step.
    /// </summary>
    private static ((int Level, double PointsLeft), List<double> Prices) TenSingleClicks(string panel, int x, int y)
    {
        var game = new PanelGame(panel, japanese: false);
        var idle = PanelGame.Idle;
        idle.totalPoint = Plenty(x);
        game.Game.Scene.Time.TimeScale = 0;
        var prices = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            // Read before the press, which raises the level and with it the price.
            prices.Add(idle.LevelCost(x, y));
            game.Game.RunFrames(1);
            game.Press(game.Upgrade(x, y).button);
        }
        return ((idle.levels[x][y], idle.totalPoint), prices);
    }
}
