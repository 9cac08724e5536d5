/*
 * Keeps one shop item's ownership in an integer state that is loaded at creation, changed by
 * buying or toggling, and saved after each such change as well as on suspend and quit. The display
 * follows by polling: Func runs every frame, compares the state with what it last drew, and
 * redraws only on a difference. Buying therefore applies no look itself; it marks the item
 * equipped, the next Func switches the toggle on, and the toggle's change leads to OnEquipClick,
 * which applies the look. Items saved as equipped get their look back at start-up along the same
 * path.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Shop;

/// <summary>
/// One item of the shop: shows its icon, name, description and price or equip switch, is bought with
/// diamonds, and applies its look while equipped. Its place and price come from <see cref="ShopManager"/>.
/// </summary>
public sealed class ShopController : Script
{
    /// <summary>
    /// Decides which of the look fields an item uses: SetIcon picks the icon by it, and
    /// OnEquipClick what equipping changes.
    /// </summary>
    public enum ShopType
    {
        Material = 0,
        Accessory = 1,
        BGMaterial = 2,
        BGColor = 3,
        Event = 4,
    }

    private const string DiamondTag = "<sprite=\"toilet2\" index=0>";

    // The items the player owns and wears from the very first start.
    private static readonly string[] StartingIds = ["NormalMaterial", "BackgroundMaterial1", "BackgroundColor1", "BGM1", "SE1"];

    public ShopType shopType;

    /// <summary>Entry 0 the name, entry 1 the description.</summary>
    public Label[] shopTexts = [];

    /// <summary>The price, drawn with the diamond icon.</summary>
    public Label costText = null!;

    public Button buyButton = null!;
    public Toggle equipButton = null!;
    public int x;
    public int y;
    public Image iconImage = null!;
    public string IDString = "";

    /// <summary>Entry 0 the Japanese name, entry 1 the English name.</summary>
    public string[] nameStrings = ["", ""];

    public Material? unkoMaterial;
    public Sprite? unkoSprite;
    public SceneObject? accessoryObject;
    public Material? BGMaterial;
    public Sprite? BGMaterialSprite;
    /// <summary>
    /// Serves twice: as the camera colour passed on when equipped, and as the tint of the item's
    /// icon in the shop.
    /// </summary>
    public Color BGCameraColor;
    public Color BGMaterialColor;
    /// <summary>
    /// Runs whenever the toggle goes on, which includes the first refresh of an item saved as
    /// equipped, so its handlers must bear being run again at each start.
    /// </summary>
    public SceneEvent OnEvent = new();
    public SceneEvent OffEvent = new();
    public Sprite? EventSprite;

    public int shopState;
    public int cost;

    // What the display last showed, so that frames in which nothing changed redraw nothing.
    private int _shopState;
    private bool _IsSecret;
    private bool _isJapanese;
    private string _unitName = "";

    // The icon's tint as laid out, given back when a hidden material is revealed.
    private Color iconColor;

    public int X
    {
        get => x;
        set => x = value;
    }

    public int Y
    {
        get => y;
        set => y = value;
    }

    public int Cost
    {
        get => cost;
        set => cost = value;
    }

    public int ShopState => shopState;

    public bool IsSecret => ShopManager.Instance.IsSecret(x, y);

    /// <summary>Not owned, affordable, and for a material also no longer hidden.</summary>
    public bool IsShopBuyable
    {
        get
        {
            // A price equal to the balance is affordable: with 300 diamonds an item at 300 can be
            // bought, one at 301 cannot.
            if (shopState != ShopItemState.NotOwned || cost > IdleManager.Instance.diamondCount)
                return false;
            return shopType != ShopType.Material || !IsSecret;
        }
    }

    /// <summary>
    /// Ownership hangs on IDString, so "BGM1" is stored under "SHOP_BGM1". Renaming an id loses
    /// what players own, and two items with one id would share a state.
    /// </summary>
    private string key => "SHOP_" + IDString;

    public override void OnCreate()
    {
        shopState = ShopItemState.NotOwned;
        if (StartingIds.Contains(IDString))
            shopState = ShopItemState.Equipped;
        // A saved state wins over the starting one, so a starting item the player took off stays
        // off. Without a loadable entry the default above stands.
        if (Scene.SaveStore.HasKey(key) && Scene.SaveStore.TryLoad(key, out int saved))
            shopState = saved;

        // Must be read before Func, which may already paint the icon in the secret colour.
        iconColor = iconImage.Color;
        SetIcon();
        _shopState = -1;
        // The inverted flag cannot match in the call below, so the first Func draws in full
        // whatever state was loaded.
        _IsSecret = !IsSecret;
        Func();
    }

    public override void OnFrame() => Func();

    public override void OnSuspend(bool paused) => Save();

    public override void OnQuit() => Save();

    public void OnBuyClick()
    {
        if (!IsShopBuyable)
            return;
        AudioManager.Instance.PlaySE(SoundId.Purchase);
        IdleManager.Instance.AddTotalQuestPoint(x == 0 ? LifelongQuest.Materials : LifelongQuest.Accessories);
        IdleManager.Instance.diamondCount -= cost;
        GameStatistics.Instance?.CountItem();
        shopState = ShopItemState.Equipped;
        // Written at once instead of waiting for suspend or quit, and ahead of IdleManager's own
        // save.
        Save();
        IdleManager.Instance.SaveState();
        if (x == 0 && y == 2)
            ShopManager.Instance.OpenReviewWindow();
    }

    public void OnEquipClick()
    {
        // Without this, a toggle change on an unbought item would record it as owned.
        if (shopState == ShopItemState.NotOwned)
            return;
        bool on = equipButton.IsOn;
        shopState = on ? ShopItemState.Equipped : ShopItemState.Owned;
        switch (shopType)
        {
            case ShopType.Material:
                // Switching off changes only the state; the renderer keeps this material until
                // another is assigned. The two background types work alike, while accessories and
                // events also act on off.
                if (on)
                    ShopManager.Instance.meshRenderer.Material = unkoMaterial;
                break;
            case ShopType.Accessory:
                accessoryObject?.SetActive(on);
                break;
            case ShopType.BGMaterial:
                if (on)
                    ShopManager.Instance.ChangeBGMaterial(BGMaterial!);
                break;
            case ShopType.BGColor:
                if (on)
                    ShopManager.Instance.ChangeBGColor(BGCameraColor, BGMaterialColor);
                break;
            case ShopType.Event:
                (on ? OnEvent : OffEvent).Invoke();
                break;
        }

        // The toggles switched on by the first refresh apply their looks without a sound.
        if (Scene.Time.Time > 1)
            AudioManager.Instance.PlaySE(SoundId.Equip);
        Save();
    }

    private void SetIcon()
    {
        switch (shopType)
        {
            case ShopType.Material:
                iconImage.OverrideSprite = unkoSprite;
                break;
            case ShopType.Accessory:
                iconImage.OverrideSprite = accessoryObject?.Get<SpriteRenderer>()?.Sprite;
                break;
            case ShopType.BGMaterial:
                iconImage.OverrideSprite = BGMaterialSprite;
                break;
            case ShopType.BGColor:
                iconImage.Color = BGCameraColor;
                break;
            case ShopType.Event:
                iconImage.OverrideSprite = EventSprite;
                break;
        }
    }

    private void Func()
    {
        var idle = IdleManager.Instance;
        bool isSecret = IsSecret;
        // Anything new that the display depends on has to be compared here and stored at the end,
        // or its changes will not trigger a redraw.
        if (_shopState == shopState && _IsSecret == isSecret && _isJapanese == idle.isJapanese && _unitName == idle.UnitName)
            return;

        bool owned = shopState != ShopItemState.NotOwned;
        if (owned)
        {
            buyButton.Owner.SetActive(false);
            // A real change of value runs the toggle's bound event, so this line can apply the
            // look and save before the redraw goes on.
            equipButton.IsOn = shopState == ShopItemState.Equipped;
        }
        else
        {
            buyButton.Owner.SetActive(true);
            costText.Text = DiamondTag + cost.ToString("F0");
        }

        shopTexts[0].Text = idle.isJapanese ? nameStrings[0] : nameStrings[1];
        if (shopType == ShopType.Material)
            shopTexts[0].Text += idle.UnitName;
        shopTexts[1].Text = idle.ShopTexts(x, y);

        if (shopType == ShopType.Material)
        {
            // Only secrecy disables the button. With too few diamonds it can still be pressed, and
            // OnBuyClick turns the press away.
            buyButton.Interactable = !isSecret;
            // An owned material is shown openly even while its place still counts as secret.
            if (owned || !isSecret)
            {
                iconImage.OverrideSprite = unkoSprite;
                iconImage.Color = iconColor;
            }
            else
            {
                // Overwrites the name, description and price set above, so this block has to come
                // after them.
                shopTexts[0].Text = "??????";
                shopTexts[1].Text = "??????????";
                iconImage.OverrideSprite = ShopManager.Instance.SecretSprite;
                // In the material's own tint the mark would give away what it hides.
                iconImage.Color = ShopManager.Instance.SecretColor;
                costText.Text = DiamondTag + "???";
            }
        }

        _shopState = shopState;
        _IsSecret = isSecret;
        _isJapanese = idle.isJapanese;
        _unitName = idle.UnitName;
    }

    private void Save() => Scene.SaveStore.Save(key, shopState);
}
