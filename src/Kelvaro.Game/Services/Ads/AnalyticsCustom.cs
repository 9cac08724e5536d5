using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services.Ads;

/// <summary>Counts the presses of the advert buttons, one named event per button.</summary>
public sealed class AnalyticsCustom : Script
{
    public readonly string[] strs = ["SkillAd", "Side1", "Side2", "Side3", "IdleReward"];

    public void OnAdClick(int id)
    {
        if (id >= 0 && id < strs.Length)
            Scene.Analytics.CustomEvent(strs[id]);
    }
}
