namespace Kelvaro.Game.Shop;

/// <summary>The values of <see cref="ShopController.shopState"/>, the state of an item as it is saved.</summary>
public static class ShopItemState
{
    public const int NotOwned = 0;
    public const int Owned = 1;
    public const int Equipped = 2;
}
