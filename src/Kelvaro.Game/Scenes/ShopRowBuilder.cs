using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// One row of a shop list: icon, name, description, and at the right the buy button lying over the equip
/// toggle, so that the toggle can only be reached once the item is owned and the button has gone.
/// </summary>
public static class ShopRowBuilder
{
    public const float Height = 200;
    public const float Gap = Theme.RowGap;

    /// <summary>The track and tap sounds a player hears while no music or tap-sounds item is equipped.</summary>
    private const int DefaultSound = 0;

    private const float Inset = 20;
    private const float IconSize = 160;
    private static readonly Vector2 SwitchSize = new(220, 110);

    public static ShopController Build(Scene scene, Transform content, int index, ShopEntry entry, ShopLookTargets targets, ToggleGroup group)
    {
        var row = Widgets.Rect(scene, entry.IDString, content, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -Theme.RowTop(index, Height)), new Vector2(-2 * Gap, Height));
        Widgets.Image(row, Theme.Row);
        var item = row.Owner.Add<ShopController>();
        item.shopType = ScriptKind(entry.Kind);
        item.IDString = entry.IDString;
        item.nameStrings = [entry.JapaneseName, entry.EnglishName];

        var tile = Widgets.Rect(scene, "IconTile", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(Inset, 0), new Vector2(IconSize, IconSize));
        Widgets.Image(tile, Theme.ProgressBack);
        item.iconImage = Widgets.Image(Widgets.Fill(scene, "Icon", tile.Transform, 16), entry.Tint);

        float left = Inset + IconSize + Inset;
        float right = SwitchSize.X + 2 * Inset;
        var name = Widgets.Rect(scene, "Name", row.Transform, new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0.5f, 0.5f),
            new Vector2((left - right) / 2, -8), new Vector2(-(left + right), -16));
        var description = Widgets.Rect(scene, "Description", row.Transform, new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2((left - right) / 2, 8), new Vector2(-(left + right), -16));
        item.shopTexts = [Widgets.Label(name, "", Theme.TitleSize, Theme.Ink, TextAlign.Left), Widgets.Label(description, "", Theme.SmallSize, Theme.InkSoft, TextAlign.Left)];

        // The switch and the button share one place, which shakes as one, so the switch never peeps out.
        var slot = Widgets.Rect(scene, "Slot", row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-Inset, 0), SwitchSize);
        item.equipButton = EquipSwitch(scene, slot.Transform, group);
        var (buy, cost) = Widgets.Button(Widgets.Fill(scene, "Buy", slot.Transform), "", Theme.Accent);
        item.buyButton = buy;
        item.costText = cost;
        // Grey while the diamonds fall short, as an upgrade's price is grey while the points do.
        Widgets.TintWhen(row.Owner, () => item.IsShopBuyable, buy.Owner.Require<Image>());

        SetLook(scene, item, entry, targets);
        var shake = slot.Owner.Add<Shake>();
        shake.rect = slot;
        // Before the purchase, after which the bought item no longer reads as buyable.
        buy.OnClick.Bind(() => RefusePress(item, shake));
        buy.OnClick.Bind(item.OnBuyClick);
        item.equipButton.OnValueChanged.Bind(item.OnEquipClick);
        return item;
    }

    private static void SetLook(Scene scene, ShopController item, ShopEntry entry, ShopLookTargets targets)
    {
        switch (entry.Kind)
        {
            case ShopEntryKind.PoopMaterial:
                item.unkoMaterial = entry.Look;
                item.unkoSprite = entry.Icon;
                break;
            case ShopEntryKind.Accessory:
                item.accessoryObject = Accessory(scene, entry, targets);
                break;
            case ShopEntryKind.Backdrop:
                item.BGMaterial = entry.Look;
                item.BGMaterialSprite = entry.Icon;
                break;
            case ShopEntryKind.BackgroundColour:
                item.BGCameraColor = entry.CameraColor;
                item.BGMaterialColor = entry.MaterialColor;
                break;
            case ShopEntryKind.Music:
                item.EventSprite = entry.Icon;
                item.OnEvent.Bind(() => targets.Sounds.ChooseMusic(entry.Sound));
                item.OffEvent.Bind(() => targets.Sounds.ChooseMusic(DefaultSound));
                break;
            case ShopEntryKind.TapSounds:
                item.EventSprite = entry.Icon;
                item.OnEvent.Bind(() => targets.Sounds.ChooseTapSounds(entry.Sound));
                item.OffEvent.Bind(() => targets.Sounds.ChooseTapSounds(DefaultSound));
                break;
        }
    }

    // A press the item cannot answer with a purchase still answers: the price shakes its head.
    private static void RefusePress(ShopController item, Shake shake)
    {
        if (item.IsShopBuyable)
            return;
        shake.Play();
        AudioManager.Instance.PlaySE(SoundId.Refused);
    }

    private static ShopController.ShopType ScriptKind(ShopEntryKind kind) => kind switch
    {
        ShopEntryKind.PoopMaterial => ShopController.ShopType.Material,
        ShopEntryKind.Accessory => ShopController.ShopType.Accessory,
        ShopEntryKind.Backdrop => ShopController.ShopType.BGMaterial,
        ShopEntryKind.BackgroundColour => ShopController.ShopType.BGColor,
        ShopEntryKind.Music or ShopEntryKind.TapSounds => ShopController.ShopType.Event,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of shop item."),
    };

    // Built in its place on the poop, a child object for each of its materials; hidden until equipped.
    private static SceneObject Accessory(Scene scene, ShopEntry entry, ShopLookTargets targets)
    {
        var accessory = scene.Create(entry.IDString, targets.Anchors[entry.Anchor]);
        accessory.Transform.LocalAngleZ = entry.Tilt;
        // The item's row shows the sprite of this renderer as its icon; the poop shows the pieces, not the sprite.
        accessory.Add(new SpriteRenderer { Sprite = entry.Icon, Enabled = false });
        foreach (var part in entry.Shape!(entry.Tint))
            scene.Create(part.Mesh.Name, accessory.Transform).Add(new MeshRenderer { Mesh = part.Mesh, SharedMaterial = part.Material });
        accessory.SetActive(false);
        return accessory;
    }

    private static Toggle EquipSwitch(Scene scene, Transform slot, ToggleGroup group)
    {
        var rect = Widgets.Fill(scene, "Equip", slot);
        var face = Widgets.Image(rect, Theme.Accent);
        var toggle = rect.Owner.Add<Toggle>();
        toggle.Group = group;
        var caption = Widgets.Label(Widgets.Fill(scene, "Caption", rect.Transform, 8), "", Theme.BodySize, Theme.Ink);
        var look = rect.Owner.Add<EquipToggleLook>();
        look.toggle = toggle;
        look.face = face;
        look.caption = caption;
        look.onColor = Theme.ProgressFill;
        // Off, the switch is a button to press: the colour of a price that can be paid, not of one that cannot.
        look.offColor = Theme.Accent;
        return toggle;
    }
}
