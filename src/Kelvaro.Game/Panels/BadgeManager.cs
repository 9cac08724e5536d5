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
        footerBadges[0].SetActive(idle.IsLevelUpable[0].Any(b => b) || idle.IsLevelUpable[1].Any(b => b));
        footerBadges[1].SetActive(idle.IsLevelUpable[2].Any(b => b));
        footerBadges[2].SetActive(ShopManager.Instance.IsShopBuyable[0]);
        footerBadges[3].SetActive(ShopManager.Instance.IsShopBuyable[1]);
        footerBadges[4].SetActive(ShopManager.Instance.IsShopBuyable[2]);

        bool daily = idle.IsQuestClearable[0].Any(b => b);
        bool lifelong = idle.IsQuestClearable[1].Any(b => b);
        questBadges[1].SetActive(daily);
        questBadges[2].SetActive(lifelong);
        questBadges[0].SetActive(daily || lifelong);
    }
}
