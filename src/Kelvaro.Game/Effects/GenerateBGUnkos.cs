using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>Spawns one falling poop per call; the copy places itself.</summary>
public sealed class GenerateBGUnkos : Script
{
    public Template unkoTemplate = null!;

    public Transform parent = null!;

    public void GenerateBGUnko() => Scene.Instantiate(unkoTemplate, parent, keepWorld: true);
}
