using Kelvaro.Engine.Core;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>Shows the cursor rings around the poop while the auto-tap skill runs.</summary>
public sealed class AutoTapRings : Script
{
    public const int AutoTapSkill = 0;

    public SceneObject rings = null!;

    public override void OnFrame()
    {
        bool running = IdleManager.Instance.IsSkillRunning(AutoTapSkill);
        if (rings.ActiveSelf != running)
            rings.SetActive(running);
    }
}
