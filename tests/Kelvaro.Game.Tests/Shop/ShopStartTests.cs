/*
 * Checks what the shop shows when the main scene starts on an empty store, on the store of an
 * earlier game, or on a state written by hand. ShopGame runs one frame, after which the tests read
 * the items through static helpers that follow the game built last. That is why several tests
 * discard the game object and why a restart is just a second ShopGame on the same store. The games
 * here run in Japanese, so shown names are compared with nameStrings[0].
 */
using System.Globalization;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Content;
using Kelvaro.Game.Shop;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopStartTests
{
    /// <summary>
    /// These are worn without being bought. One belongs to group 0 and four to groups 1 and 2,
    /// which is the [1, 4] expected from ShopSoldCounts.
    /// </summary>
    private static readonly string[] StartingIds = ["NormalMaterial", "BackgroundMaterial1", "BackgroundColor1", "BGM1", "SE1"];

    [Fact]
    public void A_fresh_install_wears_the_five_starting_items_and_shows_prices_for_the_rest()
    {
        _ = new ShopGame();

        foreach (var item in AllItems)
        {
            // An owned item has no active buy button, so the three checks below turn on this one
            // flag.
            bool starting = StartingIds.Contains(item.IDString);
            Assert.Equal(starting ? 2 : 0, item.shopState);
            Assert.Equal(starting, item.equipButton.IsOn);
            Assert.Equal(!starting, item.buyButton.Owner.ActiveSelf);
        }
        Assert.Equal([1, 4], Manager.ShopSoldCounts);
        Assert.Equal("<sprite=\"toilet2\" index=0>10", OfKind(1, ShopController.ShopType.Accessory).costText.Text);

        // The looks of the starting items are on screen.
        var normal = Item("NormalMaterial");
        Assert.Same(normal.unkoMaterial, Manager.meshRenderer.SharedMaterial);
        var colour = Item("BackgroundColor1");
        Assert.Equal(colour.BGCameraColor, Manager.bgCamera.ClearColor);
        Assert.Equal(colour.BGMaterialColor, Manager.BGmeshRenderer.SharedMaterial!.Color);
        // The pattern is compared by value because the material on screen also carries the colour
        // of the background item, and so differs from the backdrop's own.
        Assert.Equal(Item("BackgroundMaterial1").BGMaterial!.GetFloat(Engine.Rendering.Shaders.Pattern), Manager.BGmeshRenderer.SharedMaterial.GetFloat(Engine.Rendering.Shaders.Pattern));
        Assert.False(Manager.reviewWindow.ActiveSelf);
    }

    [Fact]
    public void The_shop_offers_materials_then_wearables_and_backgrounds_each_named_in_both_languages_with_an_icon()
    {
        var game = new ShopGame();

        Assert.All(Manager.shopControllers[0], i => Assert.Equal(ShopController.ShopType.Material, i.shopType));
        // Lower bounds rather than exact counts, so that items can be added without touching the
        // test.
        Assert.True(Manager.shopControllers[0].Length >= 8);
        Assert.All(Manager.shopControllers.Skip(1), g => Assert.True(g.Length >= 10));
        var others = Manager.shopControllers.Skip(1).SelectMany(g => g).Select(i => i.shopType).ToHashSet();
        // The first argument is the set that must be contained in the second, so further kinds in
        // these groups would still pass.
        Assert.Superset(new HashSet<ShopController.ShopType> { ShopController.ShopType.Accessory, ShopController.ShopType.BGMaterial, ShopController.ShopType.BGColor, ShopController.ShopType.Event }, others);
        Assert.Equal(ShopController.ShopType.Event, Item("BGM1").shopType);
        Assert.Equal(ShopController.ShopType.Event, Item("SE1").shopType);

        // Contains looks for a whole log line equal to this text. The check at the end of the test
        // works the same way, so the number inside this sentence does not trip it.
        Assert.Contains($"Shop: {Manager.shopControllers[1].Length + Manager.shopControllers[2].Length} items in groups 1 and 2", game.Game.Log.Lines);

        var items = AllItems.ToArray();
        Assert.Distinct(items.Select(i => i.IDString));
        Assert.Distinct(items.Select(i => i.nameStrings[0]));
        Assert.Distinct(items.Select(i => i.nameStrings[1]));
        foreach (var item in items)
        {
            Assert.All(item.nameStrings, name => Assert.False(string.IsNullOrWhiteSpace(name)));
            // Kana and kanji lie above U+3000 and Latin letters below it: 'あ' is U+3042, 'A' is
            // U+0041. The Japanese name needs at least one such character and the English name may
            // have none.
            Assert.Contains(item.nameStrings[0], c => c > '\u3000');
            Assert.DoesNotContain(item.nameStrings[1], c => c > '\u3000');
            // A background colour is shown as a tinted swatch, so its colour is checked; other
            // kinds need a picture file that exists among the assets.
            if (item.shopType == ShopController.ShopType.BGColor)
                Assert.Equal(item.BGCameraColor, item.iconImage.Color);
            else
                Assert.True(File.Exists(TestGame.AssetFile(item.iconImage.ShownSprite!.Path)), item.IDString);
        }
        // A bare item count in the log at every start told nobody anything.
        Assert.DoesNotContain((Manager.shopControllers[1].Length + Manager.shopControllers[2].Length).ToString(CultureInfo.InvariantCulture), game.Game.Log.Lines);
    }

    [Fact]
    public void On_a_fresh_install_the_second_material_shows_and_the_later_ones_are_hidden()
    {
        _ = new ShopGame();

        // A material is revealed once the one before it is owned. Item 0 is owned from the start,
        // so item 1 shows, while item 2 and later ones wait behind unowned materials.
        var second = Item(0, 1);
        Assert.Equal(second.nameStrings[0] + Idle.UnitName, second.shopTexts[0].Text);
        Assert.Equal("<sprite=\"toilet2\" index=0>20", second.costText.Text);
        Assert.True(second.buyButton.Interactable);
        Assert.Equal(second.unkoSprite, second.iconImage.ShownSprite);
        foreach (var hidden in Manager.shopControllers[0].Skip(2))
        {
            Assert.Equal("??????", hidden.shopTexts[0].Text);
            Assert.Equal("??????????", hidden.shopTexts[1].Text);
            Assert.Equal("<sprite=\"toilet2\" index=0>???", hidden.costText.Text);
            Assert.Equal(Manager.SecretSprite, hidden.iconImage.ShownSprite);
            Assert.False(hidden.buyButton.Interactable);
        }
    }

    [Fact]
    public void Hidden_materials_draw_their_mark_in_one_neutral_grey_and_a_revealed_one_takes_its_own_tint()
    {
        var game = new ShopGame();
        // Taken from the catalogue and not from the scene, where hidden items are drawn in the
        // secret colour. The index is the item's y.
        var tints = ShopCatalogue.Build()[0].Select(e => e.Tint).ToArray();
        var hidden = Manager.shopControllers[0].Skip(2).ToArray();

        Assert.All(hidden, item => Assert.Equal(Manager.SecretColor, item.iconImage.Color));
        var grey = Manager.SecretColor;
        Assert.True(grey.R == grey.G && grey.G == grey.B, "The mark's colour has a hue.");
        // If each hidden material had this grey as its own tint, the first check would prove
        // nothing.
        Assert.Contains(hidden, item => tints[item.y] != grey);

        // Exactly the price of the second material, whose purchase reveals the third and leaves
        // the fourth hidden.
        Idle.diamondCount = Item(0, 1).cost;
        game.Buy(Item(0, 1));
        game.Game.RunFrames(1);

        Assert.Equal(tints[2], Item(0, 2).iconImage.Color);
        Assert.Equal(Manager.SecretColor, Item(0, 3).iconImage.Color);
    }

    [Fact]
    public void Other_kinds_show_their_names_even_when_the_item_before_them_is_not_owned()
    {
        _ = new ShopGame();

        foreach (var item in Manager.shopControllers.Skip(1).SelectMany(g => g))
        {
            Assert.Equal(item.nameStrings[0], item.shopTexts[0].Text);
            Assert.True(item.buyButton.Interactable);
        }
        // IsSecret can be true for these kinds as well, but their names are shown regardless.
        // First throws if there is no such item, so the case is really met.
        var afterUnowned = Manager.shopControllers[1].First(i => i.IsSecret);
        Assert.NotEqual("??????", afterUnowned.shopTexts[0].Text);
    }

    [Fact]
    public void Owned_items_and_what_is_worn_come_back_after_a_restart()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var first = new ShopGame(store);
        // Enough for both purchases, priced at 20 and 10 on a fresh install.
        Idle.diamondCount = 40;
        var material = Item(0, 1);
        var accessory = OfKind(1, ShopController.ShopType.Accessory);
        first.Buy(material);
        first.Buy(accessory);
        // BGM1 is the only item worn in its slot, so the press must leave it on, and the restart
        // must bring it back as 2.
        first.Switch(Item("BGM1"));
        first.Game.Scene.Suspend(true);
        // The ids are carried over because the item objects belong to the first scene; the checks
        // look up their counterparts in the second.
        string materialId = material.IDString, accessoryId = accessory.IDString;

        _ = new ShopGame(store);

        Assert.Equal(1, Item("NormalMaterial").shopState);
        Assert.False(Item("NormalMaterial").equipButton.IsOn);
        Assert.Equal(2, Item(materialId).shopState);
        Assert.True(Item(materialId).equipButton.IsOn);
        Assert.Same(Item(materialId).unkoMaterial, Manager.meshRenderer.SharedMaterial);
        Assert.True(Item(accessoryId).accessoryObject!.ActiveSelf);
        // One purchase in group 0 and one in group 1, added to the [1, 4] of a new game.
        Assert.Equal([2, 5], Manager.ShopSoldCounts);
        Assert.Equal(2, Item("BGM1").shopState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_stored_state_wins_over_the_starting_state(int stored)
    {
        var store = new MemorySaveStore(new MemoryLog());
        // The entry has to be in the store before the scene is built, under the key the items use:
        // "SHOP_" and the id.
        store.Save("SHOP_NormalMaterial", stored);

        _ = new ShopGame(store);

        Assert.Equal(stored, Item("NormalMaterial").shopState);
        // The slot is left with nothing worn: a saved 1 or 0 is kept, and the starting item is not
        // put back on to fill it.
        Assert.False(Item("NormalMaterial").equipButton.IsOn);
    }
}
