using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Shop;

/// <summary>The main scene, seen from its shop: the items, and taps on them in the panel that shows them.</summary>
internal sealed class ShopGame
{
    public ShopGame(ISaveStore? store = null, bool japanese = true)
    {
        Game = new TestGame(store, japanese);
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

    /// <summary>Opens every shop panel at once: rows on a closed panel do not redraw.</summary>
    public static void ShowPanels()
    {
        foreach (var parent in Manager.shopParents)
            parent.Transform.Parent!.Owner.SetActive(true);
    }

    public void Buy(ShopController item) => Tap(item.buyButton);

    public void Switch(ShopController item) => Tap(item.equipButton);

    /// <summary>The music and tap-sound choices that the event items switch.</summary>
    public SoundSets Sounds =>
        Game.AllObjects.Select(o => o.Get<SoundSets>()).OfType<SoundSets>().Single();

    /// <summary>Closes the review request the way the player would, with its close button.</summary>
    public void CloseReviewWindow() => Game.Tap(ReviewWidget("Later"));

    /// <summary>The object of the review request with the given name.</summary>
    public static SceneObject ReviewWidget(string name) => Manager.reviewWindow.SelfAndDescendants().Single(o => o.Name == name);

    /// <summary>The sound effects played so far, by sound id, oldest first.</summary>
    public int[] EffectsPlayed() =>
        [.. Game.Audio.Played.Select(p => Array.IndexOf(AudioManager.Instance.SEClips, p.Clip)).Where(id => id >= 0)];

    private static void ShowRow(ScrollView panel, SceneObject widget)
    {
        foreach (var other in Manager.shopParents)
            other.Transform.Parent!.Owner.SetActive(other.Transform.Parent.Owner == panel.Owner);
        var row = Ancestors(widget).First(o => o.Get<ShopController>() is not null).Require<UiRect>();
        var content = panel.Content!;
        float scroll = Math.Clamp(-row.AnchoredPosition.Y - ShopRowBuilder.Gap, 0, panel.Overflow.Y);
        content.AnchoredPosition = content.AnchoredPosition with { Y = scroll };
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject start)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            yield return t.Owner;
    }
}
