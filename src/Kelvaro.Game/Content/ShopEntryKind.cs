namespace Kelvaro.Game.Content;

/// <summary>What a shop item changes when it is equipped.</summary>
public enum ShopEntryKind
{
    PoopMaterial,
    Accessory,
    Music,
    TapSounds,
    Backdrop,
    BackgroundColour,
}
