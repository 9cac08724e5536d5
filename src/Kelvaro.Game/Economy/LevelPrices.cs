namespace Kelvaro.Game.Economy;

/// <summary>
/// The price of every entry of the upgrade grid, each worked out again only when its own level changed: the
/// rows and badges ask for all of them in every frame, and each is a few powers.
/// </summary>
internal sealed class LevelPrices
{
    private double[][] prices = [];
    private int[][] pricedLevels = [];

    /// <summary>The price of entry (x, y) at <paramref name="levels"/>, given by <paramref name="cost"/> when its level is new.</summary>
    public double Get(int[][] levels, int x, int y, Func<int, int, double> cost)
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
        int level = levels[x][y];
        if (pricedLevels[x][y] != level)
        {
            prices[x][y] = cost(x, y);
            pricedLevels[x][y] = level;
        }
        return prices[x][y];
    }
}
