using System.Collections;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>Calls its spawn event at a steady rate, for as long as its object is shown.</summary>
public sealed class FallingPoopSpawner : Script
{
    /// <summary>
    /// Spawns per second, read afresh after every spawn, so a bonus (a fever) can raise it for a while and
    /// set it back.
    /// </summary>
    public float spawnsPerSecond = 0.5f;

    public SceneEvent spawnEvent = new();

    public override void OnFirstFrame() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        while (true)
        {
            yield return Wait.Seconds(1 / spawnsPerSecond);
            spawnEvent.Invoke();
        }
    }
}
