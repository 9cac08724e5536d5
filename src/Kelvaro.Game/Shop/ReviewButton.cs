using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Shop;

/// <summary>Opens the game's page in the store, where the player can leave a review.</summary>
public sealed class ReviewButton : Script
{
    public const string StoreAddress = "https://kelvaro.example.com/store";

    public void OnClick() => Scene.Device.OpenUrl(StoreAddress);
}
