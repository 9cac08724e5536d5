namespace Kelvaro.Game.Tests.Effects;

/// <summary>Random numbers that always draw the same float, to place random texts at a known spot.</summary>
internal sealed class FixedRandom(float value) : Random
{
    public override float NextSingle() => value;
}
