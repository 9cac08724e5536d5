using Kelvaro.Game.History;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    private const double factoryBase = 26.827;
    private const double tapGrowth = 1.0715;

    // The factory price growth was tuned as a single-precision value; widened, it is 1.0700000524520874.
    private const double factoryCostGrowth = 1.07f;

    private const double factoryCostScale = 1234.567;
    private const double sideAdRatio = 3;
    private const double sideAdSeconds = 3600;

    private readonly LevelPrices prices = new();

    /// <summary>Points per tap from the tap level alone: linear at first, then a steeper line, then exponential.</summary>
    public double RawPointPerClick
    {
        get
        {
            int level = levels[0][0];
            if (level < 20)
                return level;
            if (level < 100)
                return (level - 20) * 12.25 + 20;
            return Math.Pow(tapGrowth, level);
        }
    }

    /// <summary>Points that one tap adds, with fever, the boost skill, the side-ad bonus and the shop.</summary>
    public double PointPerClick
    {
        get
        {
            double r = RawPointPerClick;
            r = isBonusMode ? r * bonusRatio : r * 1;
            return TotalClothesMultiply * (r * SkillBoost * TotalPointMultiply);
        }
    }

    /// <summary>Points that one second adds; the fever does not apply to it.</summary>
    public double TotalAutoPoint
    {
        get
        {
            double t = 0;
            for (int y = 0; y <= 20; y++)
                t += LevelValue(2, y);
            return TotalWearsMultiply * (t * SkillBoost * TotalPointMultiply);
        }
    }

    public double TotalPointMultiply => IsAdSideBonusOn ? sideAdRatio : 1;

    public double TotalClothesMultiply => Math.Pow(5, ShopManager.Instance.ShopSoldCount(0) - 1);

    public double TotalWearsMultiply => Math.Pow(2, ShopManager.Instance.ShopSoldCount(1) - 4);

    public bool IsAdSideBonusOn => (Now - adSideDatetime).TotalSeconds < sideAdSeconds;

    /// <summary>Per skill, whether it is running now; skills that act at once have no running time.</summary>
    public bool[] IsUsingSkill
    {
        get
        {
            var active = new bool[skillDateTimes.Length];
            for (int i = 0; i < active.Length; i++)
                active[i] = IsSkillRunning(i);
            return active;
        }
    }

    /// <summary>Per entry of the grid, whether the player has the points for its next level.</summary>
    public bool[][] IsLevelUpable
    {
        get
        {
            var upable = new bool[levels.Length][];
            for (int x = 0; x < upable.Length; x++)
            {
                upable[x] = new bool[levels[x].Length];
                for (int y = 0; y < upable[x].Length; y++)
                    upable[x][y] = CanLevelUp(x, y);
            }
            return upable;
        }
    }

    /// <summary>The boost skill's factor while it runs.</summary>
    private double SkillBoost => IsSkillRunning(2) ? LevelValue(1, 2) / 100 : 1;

    /// <summary>Entry [x][y] of <see cref="IsLevelUpable"/>, without building the table.</summary>
    public bool CanLevelUp(int x, int y)
    {
        var idle = Instance;
        return idle.totalPoint >= idle.LevelCost(x, y);
    }

    /// <summary>Whether some entry of row <paramref name="x"/> of <see cref="IsLevelUpable"/> is true.</summary>
    public bool CanLevelUpAny(int x)
    {
        for (int y = 0; y < levels[x].Length; y++)
        {
            if (CanLevelUp(x, y))
                return true;
        }
        return false;
    }

    /// <summary>Entry <paramref name="i"/> of <see cref="IsUsingSkill"/>, without building the array.</summary>
    public bool IsSkillRunning(int i) => (Now - skillDateTimes[i]).TotalSeconds < SkillDuration(i);

    /// <summary>Seconds skill <paramref name="i"/> runs once fired; skills that act at once, and entries past the four skills, never run.</summary>
    private double SkillDuration(int i) => i switch
    {
        0 => LevelValue(1, 0),
        2 => 300,
        _ => 0,
    };

    /// <summary>What entry (x, y) gives at its current level: points per tap, a skill's strength, or points per second.</summary>
    public double LevelValue(int x, int y)
    {
        switch (x)
        {
            case 0:
                return RawPointPerClick;
            case 1:
                // A skill not yet bought shows what its first level gives.
                int level = levels[1][y];
                return y switch
                {
                    0 => level == 0 ? 30 : 15 * level + 15,
                    1 => level == 0 ? 1000 : 500 * level + 500,
                    2 => level == 0 ? 300 : 50 * level + 250,
                    _ => -100,
                };
            case 2:
                return Math.Pow(factoryBase, y) * levels[2][y];
            default:
                return 1;
        }
    }

    /// <summary>The points that the next level of entry (x, y) costs.</summary>
    public double LevelCost(int x, int y)
    {
        if (x < 0 || x >= levels.Length || y < 0 || y >= levels[x].Length)
            return Price(x, y);
        return prices.TryGet(levels, x, y, out double price) ? price : prices.Remember(levels, x, y, Price(x, y));
    }

    private double Price(int x, int y)
    {
        switch (x)
        {
            case 0:
                int tapLevel = levels[0][0];
                return RawPointPerClick * Math.Pow(tapGrowth, tapLevel) * (tapLevel * 0.672 + 48);
            case 1:
                return Math.Pow(128000, y + 1) * Math.Pow(1280000, levels[1][y]);
            case 2:
                return Math.Pow(factoryBase, y) * Math.Pow(factoryBase, y) * Math.Pow(factoryCostGrowth, levels[2][y]) * factoryCostScale;
            default:
                return 1;
        }
    }

    /// <summary>Pays for <paramref name="value"/> levels of entry (x, y) at its current price; the caller has checked the points.</summary>
    public void LevelUp(int x, int y, int value)
    {
        totalPoint -= LevelCost(x, y);
        levels[x][y] += value;
        if (x is 1 or 2)
            GameHistory.Instance?.Mark(x == 1 ? HistoryEvent.SkillLevel : HistoryEvent.FactoryLevel, y);
        // Any skill bought unlocks the recast reset.
        if (x == 1)
            levels[1][3] = 1;
    }
}
