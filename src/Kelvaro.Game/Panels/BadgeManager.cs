using Kelvaro.Engine.Core;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Lights the badges of the footer and quest tabs where something can be bought or cleared now. The further
/// levels have no badge.
/// </summary>
public sealed class BadgeManager : Script
{
    /// <summary>Upgrades (tap level and skills), factories, shop groups 0, 1 and 2.</summary>
    public SceneObject[] footerBadges = [];

    /// <summary>The quest tab of the footer, the daily-quest tab, the lifelong-quest tab.</summary>
    public SceneObject[] questBadges = [];

    public override void OnFirstFrame() => Func();

    public override void OnFrame() => Func();

    private void Func()
    {
        var idle = IdleManager.Instance;
        footerBadges[0].SetActive(idle.CanLevelUpAny(0) || idle.CanLevelUpAny(1));
        footerBadges[1].SetActive(idle.CanLevelUpAny(2));
        footerBadges[2].SetActive(ShopManager.Instance.IsGroupBuyable(0));
        footerBadges[3].SetActive(ShopManager.Instance.IsGroupBuyable(1));
        footerBadges[4].SetActive(ShopManager.Instance.IsGroupBuyable(2));

        bool daily = idle.CanClearAnyQuest(0);
        bool lifelong = idle.CanClearAnyQuest(1);
        questBadges[1].SetActive(daily);
        questBadges[2].SetActive(lifelong);
        questBadges[0].SetActive(daily || lifelong);
    }
}
