namespace Kelvaro.Game.Economy;

/// <summary>
/// The price of every entry of the upgrade grid, each kept until its own level changes: the rows and badges
/// ask for all of them in every frame, and each is a few powers.
/// </summary>
internal sealed class LevelPrices
{
    private double[][] prices = [];
    private int[][] pricedLevels = [];

    /// <summary>The price kept for entry (x, y), if it was worked out at the level the entry has in <paramref name="levels"/>.</summary>
    public bool TryGet(int[][] levels, int x, int y, out double price)
    {
        bool known = x < prices.Length && prices[x] is { } row && row.Length == levels[x].Length && pricedLevels[x][y] == levels[x][y];
        price = known ? prices[x][y] : 0;
        return known;
    }

    /// <summary>Keeps <paramref name="price"/> for entry (x, y) at the level it has in <paramref name="levels"/>.</summary>
    public double Remember(int[][] levels, int x, int y, double price)
    {
        if (prices.Length != levels.Length)
        {
            prices = new double[levels.Length][];
            pricedLevels = new int[levels.Length][];
        }
        if (prices[x] is null || prices[x].Length != levels[x].Length)
        {
            prices[x] = new double[levels[x].Length];
            pricedLevels[x] = new int[levels[x].Length];
            Array.Fill(pricedLevels[x], int.MinValue);
        }
        prices[x][y] = price;
        pricedLevels[x][y] = levels[x][y];
        return price;
    }
}
