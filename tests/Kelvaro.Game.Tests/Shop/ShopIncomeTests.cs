/*
 * Buys five items and takes some off again in the real main scene, to check that income follows
 * what is owned and not what is worn.
 */
using static Kelvaro.Game.Shop.ShopController;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopIncomeTests
{
    [Fact]
    public void Owning_more_raises_income_and_taking_items_off_does_not_lower_it()
    {
        var game = new ShopGame();
        // One level gives automatic income, so the factor of 8 below is not checked on zero.
        Idle.levels[2][0] = 1;
        double tap = Idle.PointPerClick, perSecond = Idle.TotalAutoPoint;
        Assert.True(perSecond > 0);
        Assert.Equal((1.0, 1.0), (Idle.TotalClothesMultiply, Idle.TotalWearsMultiply));
        Idle.diamondCount = 70;

        game.Buy(Item(0, 1));
        // This material is hidden until the one before it is owned, so the order of the two
        // purchases matters.
        game.Buy(Item(0, 2));
        game.CloseReviewWindow();
        game.Buy(OfKind(2, ShopType.BGMaterial, 1));
        game.Buy(OfKind(2, ShopType.BGMaterial, 2));
        game.Buy(OfKind(2, ShopType.BGColor, 1));

        Assert.Equal(0, Idle.diamondCount);
        Assert.Equal([3, 7], Manager.ShopSoldCounts);
        // Each bought material multiplies tap income by 5, and 5 * 5 = 25; each bought background
        // multiplies automatic income by 2, and 2 * 2 * 2 = 8.
        Assert.Equal(tap * 25, Idle.PointPerClick);
        Assert.Equal(perSecond * 8, Idle.TotalAutoPoint);

        game.Switch(Item(0, 0));
        game.Switch(OfKind(2, ShopType.BGColor, 0));
        Assert.Equal([3, 7], Manager.ShopSoldCounts);
        Assert.Equal(tap * 25, Idle.PointPerClick);
    }
}
