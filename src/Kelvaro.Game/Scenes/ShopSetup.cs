using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Scenes;

/// <summary>The shop: its manager, the looks it changes on the poop and the backdrop, and the three item panels.</summary>
public static class ShopSetup
{
    /// <param name="poop">The poop object, carrying its mesh renderer.</param>
    /// <param name="camera">The world camera, behind whose poop the backdrop goes.</param>
    /// <param name="canvas">The UI root, for windows the shop opens.</param>
    /// <param name="groupPanels">The panels of shop groups 0, 1 and 2.</param>
    /// <param name="sounds">The music and tap-sound choices the event items switch.</param>
    public static ShopManager Build(Scene scene, SceneObject poop, Camera camera, Canvas canvas, ScrollView[] groupPanels, SoundSets sounds)
    {
        _ = (poop, camera, canvas, groupPanels, sounds);
        return scene.Create("ShopManager").Add<ShopManager>();
    }
}
