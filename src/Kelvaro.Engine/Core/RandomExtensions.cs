namespace Kelvaro.Engine.Core;

public static class RandomExtensions
{
    /// <summary>A uniformly distributed value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Range(this Random random, float from, float to) => from + (to - from) * random.NextSingle();
}
