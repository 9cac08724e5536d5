/*
 * Pins down the economy kept by IdleManager: what a level costs and is worth, what multiplies
 * income, how long bonuses last and how points are earned and spent. Creating a TestGame sets up
 * IdleManager.Instance, so that comes first, and the tests then write levels, points and start
 * times straight into its fields. The grid is levels[x][y], where row 0 is the tap level, row 1
 * the four skills, row 2 the 21 factories and row 3 twenty entries with a flat cost and worth of
 * 1. Most expected numbers are compared exactly, so even reordering a floating-point calculation
 * can break a case.
 */
using System.Globalization;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public class UpgradeTests
{
    /// <summary>
    /// Up to level 20 a tap is worth its level. Above that the cases up to 99 fit 12.25 more per
    /// level: 20 + 1 x 12.25 = 32.25 at 21, and 20 + 79 x 12.25 = 987.75 at 99. Level 100 adds only
    /// about 10.45, so the slope changes there.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(19, 19)]
    [InlineData(20, 20)]
    [InlineData(21, 32.25)]
    [InlineData(99, 987.75)]
    [InlineData(100, 998.1999362289441)]
    public void Points_per_tap_before_multipliers_follow_the_tap_level(int level, double expected)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = level;

        Assert.Equal(expected, idle.RawPointPerClick);
        Assert.Equal(expected, idle.LevelValue(0, 0));
        // Row 0 has a single column, yet LevelValue accepts column 3 and gives the same result:
        // the column is ignored for the tap level.
        Assert.Equal(expected, idle.LevelValue(0, 3));
    }

    /// <summary>
    /// Skills fit 128000^(y + 1) x 1280000^level, so skill 0 at level 1 costs 128000 x 1280000 =
    /// 163840000000. Factories fit 1234.567 x 26.827^y x 26.827^y x 1.07^level, so factory 1 at
    /// level 0 costs 1234.567 x 719.69, about 888503.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 52.15204799999999)]
    [InlineData(0, 0, 20, 4890.178481188056)]
    [InlineData(0, 0, 50, 999011.8379279306)]
    [InlineData(0, 0, 99, 105386280.66103339)]
    [InlineData(0, 0, 100, 114785638.58159633)]
    [InlineData(1, 0, 0, 128000)]
    [InlineData(1, 1, 0, 16384000000)]
    [InlineData(1, 2, 0, 2097152000000000)]
    [InlineData(1, 0, 1, 163840000000)]
    [InlineData(1, 2, 2, 3.4359738368e27)]
    [InlineData(2, 0, 0, 1234.567)]
    // 1.07 as a single-precision value: 1234.567 x 1.07 would be 1320.98669.
    [InlineData(2, 0, 1, 1320.9867547556162)]
    [InlineData(2, 1, 0, 888502.9674417431)]
    // Two powers of the base multiplied, not one power of twice the index.
    [InlineData(2, 2, 1, 684206034.3271154)]
    [InlineData(2, 3, 0, 460200747397.84564)]
    [InlineData(2, 5, 10, 4.688929969230718e17)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(3, 19, 12, 1)]
    public void Each_entry_costs_its_next_level(int x, int y, int level, double expected)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[x][y] = level;

        Assert.Equal(expected, idle.LevelCost(x, y));
    }

    /// <summary>
    /// A skill's level 0 counts as level 1, and each further level adds a fixed step: skill 0 gives
    /// 30 + 15 x (level - 1), so 45 at level 2. At level 200000000 that is 3000000015, which wraps
    /// in 32 bits to -1294967281. A factory gives level x 26.827^y, so factory 2 at level 2 gives 2
    /// x 719.687929 = 1439.375858.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 30)]
    [InlineData(1, 0, 1, 30)]
    [InlineData(1, 0, 2, 45)]
    [InlineData(1, 1, 0, 1000)]
    [InlineData(1, 1, 1, 1000)]
    [InlineData(1, 1, 3, 2000)]
    [InlineData(1, 2, 0, 300)]
    [InlineData(1, 2, 1, 300)]
    [InlineData(1, 2, 2, 350)]
    [InlineData(1, 2, 3, 400)]
    [InlineData(1, 3, 1, -100)]
    // Whole-number arithmetic wraps around before it becomes a double.
    [InlineData(1, 0, 200000000, -1294967281)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(2, 0, 1, 1)]
    [InlineData(2, 2, 2, 1439.375858)]
    [InlineData(2, 3, 5, 96535.34035641502)]
    [InlineData(3, 4, 9, 1)]
    public void Each_entry_is_worth_what_its_level_gives(int x, int y, int level, double expected)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[x][y] = level;

        Assert.Equal(expected, idle.LevelValue(x, y));
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 0, 57, 1)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 2, 1, 1)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(2, 13, 4, 1)]
    [InlineData(3, 7, 0, 1)]
    // Several levels at once are paid at the price of the next one alone.
    [InlineData(2, 0, 0, 3)]
    public void An_entry_is_buyable_from_exactly_its_price_and_buying_spends_that_price(int x, int y, int level, int bought)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[x][y] = level;
        double price = idle.LevelCost(x, y);

        // BitDecrement gives the largest double below the price, so the two checks pin the limit
        // to the exact value: equal is enough, anything less is not.
        idle.totalPoint = Math.BitDecrement(price);
        Assert.False(idle.IsLevelUpable[x][y]);
        idle.totalPoint = price;
        bool[][] upable = idle.IsLevelUpable;
        Assert.True(upable[x][y]);
        Assert.Equal([1, 4, 21, 20], upable.Select(row => row.Length));

        idle.LevelUp(x, y, bought);

        // The balance was exactly the price of one level, so zero is left even in the case that
        // adds three levels.
        Assert.Equal(0, idle.totalPoint);
        Assert.Equal(level + bought, idle.levels[x][y]);
        Assert.False(idle.IsLevelUpable[x][y]);
    }

    /// <summary>
    /// Buying in row 1 raises skill 3 from level 0 to 1. A level already at 5 stays there, buying
    /// skill 3 itself gives 1 and not 2, and purchases in the other rows leave it alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(1, 2, 5, 1)]
    [InlineData(1, 3, 0, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(3, 0, 5, 5)]
    public void Buying_any_skill_unlocks_the_recast_reset(int x, int y, int resetLevelBefore, int resetLevelAfter)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[1][3] = resetLevelBefore;
        idle.totalPoint = idle.LevelCost(x, y);

        idle.LevelUp(x, y, 1);

        Assert.Equal(resetLevelAfter, idle.levels[1][3]);
        // Neither setting the balance directly nor spending it touches the grand total, which
        // moves only with earnings.
        Assert.Equal(0, idle.grandTotalPoint);
    }

    /// <summary>
    /// The base is 1 per tap and 2 per second from two levels of factory 0. Fever triples taps
    /// only; the boost multiplies both by its LevelValue over 100, so 350 gives 3.5; the side ad
    /// triples both. All together a tap gives 3 x 3 x 3 = 27 and a second 2 x 3 x 3 = 18.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 1, 2)]
    [InlineData(true, 0, false, 3, 2)]
    [InlineData(false, 1, false, 3, 6)]
    [InlineData(false, 2, false, 3.5, 7)]
    [InlineData(false, 3, false, 4, 8)]
    [InlineData(false, 0, true, 3, 6)]
    [InlineData(true, 0, true, 9, 6)]
    [InlineData(true, 1, true, 27, 18)]
    public void Fever_the_boost_skill_and_the_side_ad_bonus_multiply_income(bool fever, int boostLevel, bool sideAd, double perTap, double perSecond)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[2][0] = 2;
        idle.SwitchBonusMode(fever);
        if (boostLevel > 0)
        {
            idle.levels[1][2] = boostLevel;
            idle.skillDateTimes[2] = game.Clock.Now;
        }
        if (sideAd)
            idle.adSideDatetime = game.Clock.Now;

        Assert.Equal(perTap, idle.PointPerClick);
        Assert.Equal(perSecond, idle.TotalAutoPoint);
        Assert.Equal(1, idle.TotalClothesMultiply);
        Assert.Equal(1, idle.TotalWearsMultiply);
    }

    /// <summary>
    /// The base is 32.25 per tap and 26.827 per second. Each pile material more or less than at the
    /// start multiplies or divides taps by 5, so two more give 32.25 x 25 = 806.25. Each missing
    /// background, colour, music or sound item halves the income per second, so four missing give
    /// 26.827 / 16 = 1.6766875.
    /// </summary>
    [Theory]
    [InlineData("", 32.25, 26.827)]
    [InlineData("NormalMaterial=1", 32.25, 26.827)]
    [InlineData("NormalMaterial=0", 6.45, 26.827)]
    [InlineData("ChocolateMaterial=1,StoneMaterial=2", 806.25, 26.827)]
    [InlineData("BGM1=0,SE1=0", 32.25, 6.70675)]
    [InlineData("NormalMaterial=0,BackgroundMaterial1=0,BackgroundColor1=0,BGM1=0,SE1=0", 6.45, 1.6766875)]
    public void Owned_shop_items_multiply_income_and_fewer_than_at_the_start_lower_it(string storedStates, double perTap, double perSecond)
    {
        var store = new MemorySaveStore(new MemoryLog());
        foreach (string state in storedStates.Split(',', StringSplitOptions.RemoveEmptyEntries))
            store.Save("SHOP_" + state.Split('=')[0], int.Parse(state.Split('=')[1], CultureInfo.InvariantCulture));
        _ = new TestGame(store);
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 21;
        idle.levels[2][1] = 1;

        Assert.Equal(perTap, idle.PointPerClick);
        Assert.Equal(perSecond, idle.TotalAutoPoint);
    }

    /// <summary>
    /// Skills 0 and 2 last their LevelValue in seconds: 30 at level 0 and 45 at level 2 for skill
    /// 0, 300 at level 1 for skill 2. Skills 1 and 3 do not count as running even at the moment
    /// they are used.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 29.9, true)]
    [InlineData(0, 0, 30, false)]
    [InlineData(0, 2, 44.9, true)]
    [InlineData(0, 2, 45, false)]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 1, 299.9, true)]
    [InlineData(2, 1, 300, false)]
    [InlineData(3, 1, 0, false)]
    public void A_skill_runs_for_strictly_less_than_its_duration(int skill, int level, double secondsAgo, bool running)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[1][skill] = level;
        idle.skillDateTimes[skill] = game.Clock.Now.AddSeconds(-secondsAgo);

        bool[] active = idle.IsUsingSkill;

        // The whole array is compared, so a skill that wrongly switches on another one fails too.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == skill && running), active);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3599.9, true)]
    [InlineData(3600, false)]
    [InlineData(86400, false)]
    public void The_side_ad_bonus_lasts_strictly_less_than_an_hour(double secondsAgo, bool on)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.adSideDatetime = game.Clock.Now.AddSeconds(-secondsAgo);

        Assert.Equal(on, idle.IsAdSideBonusOn);
        Assert.Equal(on ? 3 : 1, idle.TotalPointMultiply);
    }

    [Fact]
    public void A_fresh_game_has_no_skill_running_no_side_ad_bonus_and_one_point_per_tap()
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;

        Assert.Equal([false, false, false, false], idle.IsUsingSkill);
        Assert.False(idle.IsAdSideBonusOn);
        Assert.Equal(1, idle.PointPerClick);
        Assert.Equal(0, idle.TotalAutoPoint);
    }

    [Fact]
    public void Every_factory_kind_adds_to_the_income_per_second()
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[2][0] = 3;
        idle.levels[2][1] = 2;
        idle.levels[2][2] = 1;
        idle.levels[2][4] = 1;

        // The sum is 3 x 1 + 2 x 26.827 + 26.827^2 + 26.827^4; factory 3 is left at level 0 and
        // adds nothing.
        Assert.Equal(518727.0570773092, idle.TotalAutoPoint);
    }

    [Theory]
    // 26.827^5 = 13 895 063.835283686642907; 26.827^10 = (26.827^5)^2 = 193 072 798 986 608.5952497397.
    [InlineData(10, 2, 386145597973217.19)]
    // 26.827^20 = (26.827^10)^2 = 37 277 105 708 523 369 004 830 028 629.746.
    [InlineData(20, 1, 3.7277105708523369e28)]
    public void The_income_per_second_counts_every_factory_up_to_the_last(int factory, int level, double expected)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[2][factory] = level;

        // The tolerance is relative, one part in 10^12, because the last digits of so high a power
        // depend on the order of multiplication.
        Assert.Equal(expected, idle.TotalAutoPoint, expected * 1e-12);
    }

    /// <summary>
    /// At tap level 21 a tap gives 32.25 and a gift a hundred times that, 3225. Skill 1 at level 2
    /// is worth 1500 taps, 48375. A negative amount is let through and lowers both totals.
    /// </summary>
    [Theory]
    [InlineData("OnClick", 32.25)]
    [InlineData("TapGift", 3225)]
    [InlineData("AddSkill1Point", 48375)]
    [InlineData("AddPoint", -5)]
    public void Each_way_of_earning_adds_its_amount_to_both_totals(string operation, double amount)
    {
        _ = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 21;
        idle.levels[1][1] = 2;
        // Written directly, so only the balance starts at 100 and the grand total still starts at
        // 0.
        idle.totalPoint = 100;

        Action earn = operation switch
        {
            "OnClick" => idle.OnClick,
            "TapGift" => idle.TapGift,
            "AddSkill1Point" => idle.AddSkill1Point,
            _ => () => idle.AddPoint(-5),
        };
        earn();

        Assert.Equal(100 + amount, idle.totalPoint);
        Assert.Equal(amount, idle.grandTotalPoint);
    }

    [Fact]
    public void Factories_pay_their_income_once_a_second_from_the_first_frame_on()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[2][1] = 1;
        game.RunFrames(1);

        game.Advance(0.9);
        Assert.Equal(0, idle.totalPoint);
        game.Advance(2.5);
        // About 3.4 seconds have passed, which makes three payments and no part of a fourth; nine
        // decimals absorb the rounding of repeated addition.
        Assert.Equal(3 * 26.827, idle.totalPoint, 9);
        Assert.Equal(idle.totalPoint, idle.grandTotalPoint);
    }

    [Fact]
    public void The_measured_quest_counters_follow_the_grid_from_the_next_frame()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.questPoints[1][0] = 99;
        idle.levels[0][0] = 7;
        idle.levels[2][0] = 1;
        idle.levels[2][3] = 5;
        idle.levels[2][20] = 2;

        game.RunFrames(1);

        Assert.Equal(7, idle.questPoints[1][0]);
        // Counts the factories above level 0, here numbers 0, 3 and 20, and not their levels,
        // which would add up to 8.
        Assert.Equal(3, idle.questPoints[1][1]);
    }
}
