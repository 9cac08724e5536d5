/*
 * Checks buying in the shop, from the press on a price to diamonds, item state, quest points,
 * badges, sound and the review window. `game.Buy` goes through the button, while `OnBuyClick`
 * calls the item directly, past whatever the button would block. `Idle`, `Manager` and `Item` are
 * static helpers that follow the most recently built `ShopGame`, so a second game on the same
 * store acts as a restart. Prices that recur are 20 diamonds for the second material and 10 for
 * goods in the other groups.
 */
using System.Numerics;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;
using static Kelvaro.Game.Shop.ShopController;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopBuyingTests
{
    /// <summary>
    /// One item from each of the three groups, since refusal must work the same in all of them.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    public void An_unaffordable_price_is_grey_and_a_press_shakes_it_and_refuses_with_a_sound(int x, int y)
    {
        var game = new ShopGame();
        var item = Item(x, y);
        // One diamond short is the tightest refusal; the same item is bought further down with
        // exactly its cost.
        Idle.diamondCount = item.cost - 1;
        game.Game.Advance(1.1);
        var face = item.buyButton.Owner.Require<Image>();
        // Measured in the row, which the tap scrolls into view.
        Vector2 Left(Selectable widget) => widget.Rect.CanvasCorners()[0] - item.Owner.Require<UiRect>().CanvasCorners()[0];
        var home = Left(item.buyButton);
        // Quest counter 8 counts material purchases and 9 those of the other groups; a refusal
        // must leave it alone.
        double quest = Idle.questPoints[1][x == 0 ? 8 : 9];

        game.Buy(item);
        Assert.Equal(Theme.Disabled, face.Color);
        float widest = 0;
        // Samples before running each frame, so the first reading comes straight after the press;
        // after eight frames the button must be back home.
        for (int frame = 0; frame < 8; frame++)
        {
            // The equip switch under the button moves with it, never showing beside it.
            Assert.Equal(Left(item.buyButton), Left(item.equipButton));
            Assert.Equal(home.Y, Left(item.buyButton).Y);
            widest = Math.Max(widest, Math.Abs(Left(item.buyButton).X - home.X));
            game.Game.RunFrames(1);
        }

        Assert.True(widest > 4, $"The price moved only {widest} canvas units.");
        Assert.Equal(home, Left(item.buyButton));
        // Exactly one sound: the press adds no other effect to the refusal.
        Assert.Equal([SoundId.Refused], game.EffectsPlayed());
        Assert.Equal(item.cost - 1, Idle.diamondCount);
        Assert.Equal(ShopItemState.NotOwned, item.shopState);
        Assert.Equal(quest, Idle.questPoints[1][x == 0 ? 8 : 9]);

        Idle.diamondCount = item.cost;
        game.Game.RunFrames(1);
        Assert.Equal(Theme.Accent, face.Color);
        game.Buy(item);
        // The log still begins with the refusal, so the purchase sound is the second entry.
        Assert.Equal(SoundId.Purchase, game.EffectsPlayed()[1]);
        Assert.Equal(home, Left(item.equipButton));
    }

    [Fact]
    public void Buying_the_second_material_with_twenty_diamonds_wears_it_and_reveals_the_next()
    {
        var game = new ShopGame();
        // Exactly the price, so the balance must end at zero.
        Idle.diamondCount = 20;
        var normal = Item("NormalMaterial");
        var bought = Item(0, 1);
        double quest = Idle.questPoints[1][8];
        var next = Item(0, 2);
        // The third material stays secret while the second is not owned; buying the second reveals
        // it.
        Assert.Same(Manager.SecretSprite, next.iconImage.ShownSprite);

        game.Buy(bought);

        Assert.Equal(0, Idle.diamondCount);
        Assert.Equal(quest + 1, Idle.questPoints[1][8]);
        Assert.Equal(2, bought.shopState);
        Assert.True(bought.equipButton.IsOn);
        Assert.False(bought.buyButton.Owner.ActiveSelf);
        Assert.Same(bought.unkoMaterial, Manager.meshRenderer.SharedMaterial);
        Assert.Equal(1, normal.shopState);
        Assert.False(normal.equipButton.IsOn);
        Assert.False(next.IsSecret);
        Assert.Same(next.unkoSprite, next.iconImage.ShownSprite);
        Assert.Equal(next.nameStrings[0] + Idle.UnitName, next.shopTexts[0].Text);
        Assert.True(next.buyButton.Interactable);
        // The first number counts owned materials, the second owned items of the other groups. The
        // shop starts at [1, 4], so this purchase raises only the first.
        Assert.Equal([2, 4], Manager.ShopSoldCounts);
        Assert.False(Manager.reviewWindow.ActiveSelf);
    }

    /// <summary>
    /// Positions count from 0 within a kind. The rows with 1000 diamonds fail for reasons other
    /// than money: material 2 is still hidden, while event 0 and colour 0 are owned from the start.
    /// </summary>
    public static TheoryData<int, ShopType, int, int, bool> Purchases => new()
    {
        // group, kind, which of that kind, diamonds, bought
        { 0, ShopType.Material, 1, 20, true },
        { 0, ShopType.Material, 1, 19, false },
        { 0, ShopType.Material, 2, 1000, false },
        { 1, ShopType.Accessory, 0, 10, true },
        { 1, ShopType.Accessory, 0, 9, false },
        { 1, ShopType.Accessory, 5, 10, true },
        { 1, ShopType.Event, 2, 10, true },
        { 1, ShopType.Event, 0, 1000, false },
        { 2, ShopType.BGMaterial, 3, 10, true },
        { 2, ShopType.BGColor, 6, 10, true },
        { 2, ShopType.BGColor, 0, 1000, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void An_item_is_bought_only_when_it_is_not_owned_affordable_and_not_a_hidden_material(int x, ShopType kind, int nth, int diamonds, bool bought)
    {
        var game = new ShopGame();
        Idle.diamondCount = diamonds;
        var item = OfKind(x, kind, nth);
        int state = item.shopState;
        double[] quests = [.. Idle.questPoints[1]];

        game.Buy(item);
        // Calls past the button, so a refusal must come from the item itself, and a purchase just
        // made must not be charged or counted twice.
        item.OnBuyClick();

        if (bought)
        {
            Assert.Equal(diamonds - (x == 0 ? 20 : 10), Idle.diamondCount);
            Assert.Equal(2, item.shopState);
            Assert.Equal(quests[x == 0 ? 8 : 9] + 1, Idle.questPoints[1][x == 0 ? 8 : 9]);
        }
        else
        {
            Assert.Equal(diamonds, Idle.diamondCount);
            Assert.Equal(state, item.shopState);
            Assert.Equal(quests, Idle.questPoints[1]);
        }
    }

    [Fact]
    public void A_purchase_is_in_the_store_before_the_row_is_drawn_again()
    {
        var game = new ShopGame();
        Idle.diamondCount = 10;
        string id = OfKind(1, ShopType.Accessory).IDString;

        // Called directly: after a tap the row's redraw switches the item on, and that saves it as well.
        Item(id).OnBuyClick();
        // Builds a second game on the same store, after which `Item` reads the state that a
        // restart would load.
        _ = new ShopGame(game.Game.Store);

        Assert.Equal(2, Item(id).shopState);
    }

    [Fact]
    public void The_group_badges_light_where_something_can_be_bought()
    {
        _ = new ShopGame();
        // 19 covers the 10-diamond goods but not the 20-diamond material, so only the last two
        // badges light.
        Idle.diamondCount = 19;
        Assert.Equal([false, true, true], Manager.IsShopBuyable);

        Idle.diamondCount = 9;
        Assert.Equal([false, false, false], Manager.IsShopBuyable);

        Idle.diamondCount = 20;
        Assert.Equal([true, true, true], Manager.IsShopBuyable);
    }

    [Fact]
    public void Buying_the_third_material_asks_for_a_review_and_the_window_opens_the_store_page()
    {
        var game = new ShopGame();
        // The second material takes 20 and the accessory 10, which leaves 30 for the third
        // material.
        Idle.diamondCount = 60;
        game.Buy(Item(0, 1));
        game.Buy(OfKind(1, ShopType.Accessory));
        // Two purchases are not enough: the window waits for the third material, counting the one
        // owned from the start.
        Assert.False(Manager.reviewWindow.ActiveSelf);

        game.Buy(Item(0, 2));

        Assert.True(Manager.reviewWindow.ActiveSelf);
        Assert.Equal("レビューする", ReviewWidget("Review").Find<Engine.Ui.Label>()!.Text);
        game.Game.Tap(ReviewWidget("Review"));
        Assert.Equal([ReviewButton.StoreAddress], game.Game.Device.OpenedUrls);
        Assert.False(Manager.reviewWindow.ActiveSelf);

        game.Buy(Item(0, 3));
        Assert.False(Manager.reviewWindow.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "レビューのお願い", "遊んでくれてありがとう！\nよろしければストアでレビューをお願いします。", "レビューする", "あとで")]
    [InlineData(false, "Enjoying the game?", "Thank you for playing!\nWould you leave a review in the store?", "Review", "Later")]
    public void The_review_window_is_written_in_the_players_language(bool japanese, string title, string message, string review, string later)
    {
        var game = new ShopGame(japanese: japanese);

        // Opened directly, so the texts are checked without the purchases that normally lead here.
        Manager.OpenReviewWindow();
        game.Game.RunFrames(1);

        Assert.Equal(
            [title, message, review, later],
            new[] { "Title", "Message", "Review", "Later" }.Select(name => ReviewWidget(name).Find<Engine.Ui.Label>()!.Text));
    }

    [Fact]
    public void The_review_window_can_be_closed_without_opening_the_store()
    {
        var game = new ShopGame();
        Manager.OpenReviewWindow();
        game.Game.RunFrames(1);

        game.Game.Tap(ReviewWidget("Later"));

        Assert.False(Manager.reviewWindow.ActiveSelf);
        // The fake device records each address it is asked to open, so an empty list proves the
        // store was left alone.
        Assert.Empty(game.Game.Device.OpenedUrls);
    }
}
