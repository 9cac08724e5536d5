using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Shop;

/// <summary>
/// The main scene with the shop added before it loads, as the designers set it up: the poop, three full-screen
/// panels of which the one in use is shown, and the sound objects if the scene has none yet.
/// </summary>
internal sealed class ShopGame
{
    public ShopGame(ISaveStore? store = null, bool japanese = true)
    {
        Game = new TestGame(store, japanese, extend: AddShop);
        Game.RunFrames(1);
    }

    public TestGame Game { get; }

    public static ShopManager Manager => ShopManager.Instance;

    public static IdleManager Idle => IdleManager.Instance;

    public static ShopController Item(int x, int y) => Manager.shopControllers[x][y];

    public static ShopController Item(string id) => Manager.shopControllers.SelectMany(g => g).Single(i => i.IDString == id);

    /// <summary>The <paramref name="nth"/> item of a kind in group <paramref name="x"/>, counting from 0.</summary>
    public static ShopController OfKind(int x, ShopController.ShopType kind, int nth = 0) =>
        Manager.shopControllers[x].Where(i => i.shopType == kind).ElementAt(nth);

    public static IEnumerable<ShopController> AllItems => Manager.shopControllers.SelectMany(g => g);

    /// <summary>Opens the item's panel, scrolls its row into view and taps the widget as the player would.</summary>
    public void Tap(Selectable widget)
    {
        var panel = Ancestors(widget.Owner).Select(o => o.Get<ScrollView>()).OfType<ScrollView>().FirstOrDefault();
        if (panel is not null)
            ShowRow(panel, widget.Owner);
        Game.Tap(widget);
    }

    public void Buy(ShopController item) => Tap(item.buyButton);

    public void Switch(ShopController item) => Tap(item.equipButton);

    /// <summary>Plays on until the first second of game time has passed, after which equipping is heard.</summary>
    public void PassFirstSecond() => Game.Advance(1.1);

    private static void ShowRow(ScrollView panel, SceneObject widget)
    {
        foreach (var other in Manager.shopParents)
            other.Transform.Parent!.Owner.SetActive(other.Transform.Parent.Owner == panel.Owner);
        var row = Ancestors(widget).First(o => o.Get<ShopController>() is not null).Require<UiRect>();
        var content = panel.Content!;
        float scroll = Math.Clamp(-row.AnchoredPosition.Y - ShopRow.Gap, 0, panel.Overflow.Y);
        content.AnchoredPosition = content.AnchoredPosition with { Y = scroll };
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject start)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            yield return t.Owner;
    }

    private static void AddShop(Scene scene)
    {
        var everything = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToArray();
        var camera = everything.Select(o => o.Get<Camera>()).OfType<Camera>().First();
        var canvas = everything.Select(o => o.Get<Canvas>()).OfType<Canvas>().First();
        var sounds = everything.Select(o => o.Get<SoundSets>()).OfType<SoundSets>().FirstOrDefault()
            ?? SoundSetup.Build(scene, NewToggle(scene, canvas), NewToggle(scene, canvas));

        var poop = scene.Create("Poop");
        poop.Add(new MeshRenderer { SharedMaterial = new Material("Unset", Shaders.Plain) });

        var panels = new ScrollView[ShopManager.shopCount];
        for (int x = 0; x < panels.Length; x++)
        {
            var view = Widgets.Fill(scene, $"ShopPanel{x}", canvas.Transform);
            panels[x] = view.Owner.Add<ScrollView>();
            panels[x].Content = Widgets.Rect(scene, "Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        }
        ShopSetup.Build(scene, poop, camera, canvas, panels, sounds);
    }

    private static Toggle NewToggle(Scene scene, Canvas canvas)
    {
        var toggle = scene.Create("Toggle", canvas.Transform);
        toggle.Add<UiRect>();
        return toggle.Add<Toggle>();
    }
}
