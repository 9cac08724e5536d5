/*
 * Checks what wearing, taking off and buying shop items does to the running main scene. An item's
 * shopState is 0 when not owned, 1 when owned and 2 when worn, and buying an item also puts it on.
 * Most tests tap widgets through ShopGame and then read the renderers, the camera, the accessory
 * objects or the save store. Item, OfKind, Manager and Idle go through static instances, so they
 * answer for the game built last, and building another ShopGame changes what they return.
 */
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Shop;
using static Kelvaro.Game.Shop.ShopController;
using static Kelvaro.Game.Tests.Shop.ShopGame;

namespace Kelvaro.Game.Tests.Shop;

public class ShopEquipTests
{
    [Theory]
    [InlineData("NormalMaterial")]
    [InlineData("BackgroundMaterial1")]
    [InlineData("BackgroundColor1")]
    [InlineData("BGM1")]
    [InlineData("SE1")]
    public void The_only_item_worn_in_its_slot_stays_on_when_pressed(string id)
    {
        var game = new ShopGame();

        // The tap would turn the switch off, but these slots may not be left empty, so it must end
        // up on again.
        game.Switch(Item(id));

        Assert.True(Item(id).equipButton.IsOn);
        Assert.Equal(2, Item(id).shopState);
    }

    [Theory]
    [InlineData(0, ShopType.Material)]
    [InlineData(1, ShopType.Event)]
    [InlineData(2, ShopType.BGMaterial)]
    [InlineData(2, ShopType.BGColor)]
    public void Switching_an_owned_item_on_takes_off_the_one_worn_before(int x, ShopType kind)
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        var first = OfKind(x, kind, 0);
        var second = OfKind(x, kind, 1);
        game.Buy(second);
        // The purchase alone has already moved the slot to the second item, which gives the switch
        // below something to undo.
        Assert.Equal((1, 2), (first.shopState, second.shopState));

        game.Switch(first);

        Assert.Equal((2, 1), (first.shopState, second.shopState));
        Assert.Equal((true, false), (first.equipButton.IsOn, second.equipButton.IsOn));
        // The counts are items owned, not worn: the first number is for group 0, the second for
        // groups 1 and 2 together. A new game has [1, 4], so one purchase gives [2, 4] or [1, 5],
        // and taking the item off does not lower it.
        Assert.Equal(x == 0 ? [2, 4] : [1, 5], Manager.ShopSoldCounts);
    }

    [Fact]
    public void Switching_an_item_on_is_in_the_store_at_once()
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        game.Buy(Item(0, 1));
        game.Switch(Item(0, 0));

        // The first game is neither suspended nor quit, so the new one can only know of the switch
        // if it was saved when it happened. Item below reads this new game.
        _ = new ShopGame(game.Game.Store);

        Assert.Equal((2, 1), (Item(0, 0).shopState, Item(0, 1).shopState));
    }

    [Theory]
    [InlineData(true, true, "装備中")]
    [InlineData(true, false, "装備する")]
    [InlineData(false, true, "Equipped")]
    [InlineData(false, false, "Equip")]
    public void The_equip_switch_says_and_shows_whether_the_item_is_worn(bool japanese, bool worn, string caption)
    {
        var game = new ShopGame(japanese: japanese);
        Idle.diamondCount = 20;
        // One purchase sets up both cases: item 1 is now worn, and item 0 is owned but off.
        game.Buy(Item(0, 1));
        game.Game.RunFrames(1);

        var look = Item(0, worn ? 1 : 0).equipButton.Owner.Require<EquipToggleLook>();

        Assert.Equal(caption, look.caption.Text);
        Assert.Equal(worn ? Theme.ProgressFill : Theme.Accent, look.face.Color);
        // Not worn, it looks like a button that can be pressed, not like a price that cannot be paid.
        var unpaid = Item(0, 2).buyButton.Owner.Require<Image>();
        Assert.False(Item(0, 2).IsShopBuyable);
        Assert.NotEqual(unpaid.Color, look.face.Color);
    }

    [Fact]
    public void The_poop_wears_the_material_switched_on_last()
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        game.Buy(Item(0, 1));

        // The purchase left item 1 on, so going back to item 0 and then to item 1 again shows that
        // the last switch decides, not the order of buying.
        game.Switch(Item(0, 0));
        Assert.Same(Item(0, 0).unkoMaterial, Manager.meshRenderer.SharedMaterial);

        game.Switch(Item(0, 1));
        Assert.Same(Item(0, 1).unkoMaterial, Manager.meshRenderer.SharedMaterial);
    }

    [Fact]
    public void A_new_backdrop_keeps_the_chosen_background_colour_and_leaves_its_own_material_untouched()
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        var colour = OfKind(2, ShopType.BGColor, 1);
        var backdrop = OfKind(2, ShopType.BGMaterial, 1);
        // Read before anything is bought, so that the last check can tell whether wearing the
        // backdrop changed its own material.
        var assetColour = backdrop.BGMaterial!.Color;

        game.Buy(colour);
        game.Buy(backdrop);

        // What is shown mixes two items: the colour comes from the colour item, the pattern and
        // the second colour from the backdrop. It therefore cannot be compared by reference, as
        // the poop's material is.
        var shown = Manager.BGmeshRenderer.SharedMaterial!;
        Assert.Equal(colour.BGMaterialColor, shown.Color);
        Assert.Equal(colour.BGCameraColor, Manager.bgCamera.ClearColor);
        Assert.Equal(backdrop.BGMaterial.GetFloat(Shaders.Pattern), shown.GetFloat(Shaders.Pattern));
        Assert.Equal(backdrop.BGMaterial.GetVector(Shaders.SecondColor), shown.GetVector(Shaders.SecondColor));
        Assert.Equal(assetColour, backdrop.BGMaterial.Color);
    }

    [Fact]
    public void An_accessory_is_on_the_poop_while_worn_and_its_place_holds_one_at_a_time()
    {
        var game = new ShopGame();
        Idle.diamondCount = 20;
        // Accessories share a place when their objects hang under the same parent. First throws if
        // no parent holds two, so the test cannot pass without a real pair.
        var sharing = Manager.shopControllers[1].Where(i => i.shopType == ShopType.Accessory)
            .GroupBy(i => i.accessoryObject!.Transform.Parent).First(g => g.Count() >= 2).ToArray();
        var (hat, otherHat) = (sharing[0], sharing[1]);
        Assert.False(hat.accessoryObject!.ActiveSelf);

        game.Buy(hat);
        Assert.True(hat.accessoryObject.ActiveSelf);
        Assert.Contains(hat.accessoryObject.SelfAndDescendants(), o => o.Get<MeshRenderer>()?.Mesh is not null);

        game.Buy(otherHat);
        Assert.Equal((false, true), (hat.accessoryObject.ActiveSelf, otherHat.accessoryObject!.ActiveSelf));
        // The displaced hat is only taken off; it stays owned.
        Assert.Equal(1, hat.shopState);

        // Unlike the slots that must stay filled, an accessory's place may be empty, so pressing
        // the worn one takes it off.
        game.Switch(otherHat);
        Assert.False(otherHat.accessoryObject.ActiveSelf);
        Assert.Equal(1, otherHat.shopState);
        // Both hats come from group 1, which takes the second count from 4 to 6.
        Assert.Equal([1, 6], Manager.ShopSoldCounts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_switch_of_an_item_not_owned_lies_under_its_buy_button_and_cannot_be_reached(int y)
    {
        var game = new ShopGame();
        var item = Item(0, y);

        // The tap lands on the screen point of the switch, where the buy button is on top. The
        // item must come out neither worn nor bought.
        game.Switch(item);

        Assert.False(item.equipButton.IsOn);
        Assert.Equal(0, item.shopState);
        Assert.Equal(2, Item(0, 0).shopState);
        Assert.True(Item(0, 0).equipButton.IsOn);
    }

    // The switch lies under the buy button, but whatever reaches it otherwise (a key, a pad) must not give the item away.
    [Theory]
    [InlineData(0, ShopType.Material)]
    [InlineData(1, ShopType.Accessory)]
    [InlineData(2, ShopType.BGMaterial)]
    public void An_item_not_owned_stays_not_owned_and_unworn_when_its_switch_goes_on(int x, ShopType kind)
    {
        var game = new ShopGame();
        Idle.diamondCount = 5;
        // The first material and the first backdrop are owned from the start, so the second is
        // taken. No accessory is, so the first will do.
        var item = OfKind(x, kind, kind == ShopType.Accessory ? 0 : 1);
        Assert.Equal(ShopItemState.NotOwned, item.shopState);
        int[] sold = Manager.ShopSoldCounts;
        var material = Manager.meshRenderer.SharedMaterial;
        var backdrop = Manager.BGmeshRenderer.SharedMaterial;

        // Set directly rather than tapped, which gets past the buy button that would catch the
        // pointer.
        item.equipButton.IsOn = true;
        game.Game.RunFrames(1);

        Assert.Equal(ShopItemState.NotOwned, item.shopState);
        Assert.Equal(sold, Manager.ShopSoldCounts);
        Assert.Equal(5, Idle.diamondCount);
        Assert.Same(material, Manager.meshRenderer.SharedMaterial);
        Assert.Same(backdrop, Manager.BGmeshRenderer.SharedMaterial);
        Assert.False(item.accessoryObject?.ActiveSelf ?? false);
        string key = "SHOP_" + item.IDString;
        // No entry and an entry saying not owned are both fine; only a readable entry with another
        // state fails.
        Assert.False(game.Game.Store.HasKey(key) && game.Game.Store.TryLoad(key, out int saved) && saved != ShopItemState.NotOwned, "Saved as owned.");
    }

    [Fact]
    public void Each_item_worn_in_place_of_the_starting_one_looks_or_sounds_unlike_any_other()
    {
        _ = new ShopGame();
        // Plain values are kept because ShownWearing builds new games. The groups are only
        // compared with each other, and they all come from this one game.
        var items = AllItems.Select(i => (i.IDString, i.equipButton.Group, Starting: i.shopState == 2)).ToArray();
        var shown = new Dictionary<string, string> { ["the starting items"] = ShownWearing(items, null) };

        foreach (var item in items.Where(i => !i.Starting))
        {
            string look = ShownWearing(items, item);
            // With no match FirstOrDefault gives an empty pair whose Key is null. Each look is
            // added afterwards, so an item is compared with the starting look and with those
            // before it.
            var same = shown.FirstOrDefault(p => p.Value == look).Key;
            Assert.True(same is null, $"{item.IDString} looks and sounds like {same}");
            shown[item.IDString] = look;
        }
    }

    // A restart with every item owned, the starting items worn, and the one given worn instead of those it switches off.
    private static string ShownWearing((string Id, ToggleGroup? Group, bool Starting)[] items, (string Id, ToggleGroup? Group, bool Starting)? worn)
    {
        var store = new MemorySaveStore(new MemoryLog());
        foreach (var (id, group, starting) in items)
        {
            // For a second material, NormalMaterial shares its group and is saved as 1, while BGM1
            // is in another group and stays 2. With nothing given, worn?.Group is null and the
            // starting items keep their places.
            bool wears = id == worn?.Id || (starting && group != worn?.Group);
            store.Save("SHOP_" + id, wears ? 2 : 1);
        }
        // The ShopGame constructor runs a frame before Shown reads the scene.
        return Shown(new ShopGame(store));
    }

    // Everything the items can change: the poop, the backdrop, the background, what the poop wears, the music and the tap sounds.
    private static string Shown(ShopGame game) => string.Join(" | ",
        Describe(Manager.meshRenderer.SharedMaterial!),
        Describe(Manager.BGmeshRenderer.SharedMaterial!),
        Manager.bgCamera.ClearColor,
        string.Join(",", AllItems.Select(i => i.accessoryObject).Where(a => a?.ActiveSelf == true).Select(a => $"{a!.Require<SpriteRenderer>().Sprite!.Path} at {a.Transform.Parent!.Owner.Name}")),
        game.Sounds.music.Clip!.Name,
        string.Join(",", game.Sounds.audioManager.audioClips!.Select(c => c.Name)));

    /// <summary>
    /// Floats and vectors are sorted by key so that the order in which they were set cannot make
    /// equal materials look different. Two separate materials with equal values count as the same
    /// look.
    /// </summary>
    private static string Describe(Material material) =>
        $"{material.Shader} {material.Color} {string.Join(",", material.Floats.OrderBy(p => p.Key))} {string.Join(",", material.Vectors.OrderBy(p => p.Key))}";
}
