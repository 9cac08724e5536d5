namespace Kelvaro.Game.Content;

/// <summary>The places on the poop where accessories sit.</summary>
public enum ShopAnchor
{
    Head,
    Face,
    Chest,
    Ear,
    Beside,
    Above,
}
