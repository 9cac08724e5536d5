using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Shop;

/// <summary>The shop's singleton: the item groups, what is owned, and the looks the items change.</summary>
public sealed class ShopManager : Script
{
    public static ShopManager Instance { get; private set; } = null!;

    public override void OnCreate() => Instance = this;

    public int[] ShopSoldCounts => [1, 4];
}
