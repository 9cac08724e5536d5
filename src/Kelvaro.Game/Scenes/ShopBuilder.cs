using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Scenes;

/// <summary>The shop: its manager, the looks it changes on the poop and the backdrop, and the three item panels.</summary>
public static class ShopBuilder
{
    /// <param name="poop">The poop object, carrying its mesh renderer.</param>
    /// <param name="camera">The world camera, behind whose poop the backdrop goes.</param>
    /// <param name="canvas">The UI root, for windows the shop opens.</param>
    /// <param name="groupPanels">The panels of shop groups 0, 1 and 2.</param>
    /// <param name="sounds">The music and tap-sound choices the event items switch.</param>
    public static ShopManager Build(Scene scene, SceneObject poop, Camera camera, Canvas canvas, ScrollView[] groupPanels, SoundSets sounds)
    {
        // The manager comes first: it places and prices the items before their own creation hooks run.
        var manager = scene.Create("ShopManager").Add<ShopManager>();
        manager.meshRenderer = poop.Require<MeshRenderer>();
        manager.BGmeshRenderer = ShopBackdropBuilder.Build(scene, camera);
        manager.bgCamera = camera;
        manager.SecretSprite = new Sprite("icons/question.png");
        manager.SecretColor = Theme.Secret;
        manager.reviewWindow = ReviewWindowBuilder.Build(scene, canvas);

        var targets = new ShopLookTargets(ShopAnchorsBuilder.Build(scene, poop), sounds);
        var catalogue = ShopCatalogue.Build();
        for (int x = 0; x < ShopManager.shopCount; x++)
            manager.shopParents[x] = FillPanel(scene, groupPanels[x], catalogue[x], targets);
        return manager;
    }

    private static SceneObject FillPanel(Scene scene, ScrollView panel, ShopEntry[] entries, ShopLookTargets targets)
    {
        var content = Widgets.ContentOf(panel);
        content.Height = Theme.ListHeight(entries.Length, ShopRowBuilder.Height);

        var groups = new Dictionary<string, ToggleGroup>();
        for (int y = 0; y < entries.Length; y++)
        {
            var entry = entries[y];
            if (!groups.TryGetValue(entry.Slot, out var group))
                groups[entry.Slot] = group = panel.Owner.Add(new ToggleGroup { AllowSwitchOff = !entry.KeepsOneOn });
            ShopRowBuilder.Build(scene, content.Transform, y, entry, targets, group);
        }
        return content.Owner;
    }
}
