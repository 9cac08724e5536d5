using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>What one click with a modifier buys on an upgrade row: how many levels, and their prices summed.</summary>
public readonly record struct BulkQuote(int Count, double Price)
{
    /// <summary>
    /// The levels of entry (x, y) the points pay for, one after another at each level's own price, up to
    /// <paramref name="limit"/>. The prices come from the grid's own formula: the entry's level is raised for each
    /// step and put back before returning, so nothing here can drift from what the purchases will cost.
    /// </summary>
    public static BulkQuote Of(IdleManager idle, int x, int y, int limit)
    {
        int[] row = idle.levels[x];
        int kept = row[y];
        double points = idle.totalPoint;
        double price = 0;
        int count = 0;
        try
        {
            while (count < limit)
            {
                double cost = idle.LevelCost(x, y);
                if (!(points >= cost))
                    break;
                points -= cost;
                price += cost;
                count++;
                row[y]++;
            }
        }
        finally
        {
            row[y] = kept;
        }
        return new BulkQuote(count, price);
    }
}
