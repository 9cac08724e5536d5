using Kelvaro.Engine.Core;
using Kelvaro.Game.Bonuses;

namespace Kelvaro.Game.Effects;

/// <summary>More poops fall while a fever runs: the spawners' rates rise with it and come back after.</summary>
public sealed class FeverPoopRain : Script
{
    /// <summary>How many times the usual rate the poops fall at during a fever.</summary>
    public const float FeverFactor = 4;

    public RainbowBonus fever = null!;
    public FallingPoopSpawner[] spawners = [];

    private float[] usualRates = [];
    private bool raised;

    public override void OnFirstFrame() => usualRates = [.. spawners.Select(s => s.spawnsPerSecond)];

    public override void OnFrame()
    {
        if (fever.isFever == raised)
            return;
        raised = fever.isFever;
        for (int i = 0; i < spawners.Length; i++)
            spawners[i].spawnsPerSecond = raised ? usualRates[i] * FeverFactor : usualRates[i];
    }
}
