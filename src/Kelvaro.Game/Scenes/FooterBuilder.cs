using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The footer of tabs and the panels they open: each panel is a scroll view over the lower middle of the
/// screen, above the footer, with an empty content for its builder to fill. The further levels of the grid
/// have no tab: they cost points and give nothing, so the player is not offered them.
/// </summary>
internal static class FooterBuilder
{
    public const int Upgrades = 0;
    public const int Factories = 1;
    public const int Shop0 = 2;
    public const int Shop1 = 3;
    public const int Shop2 = 4;
    public const int Quests = 5;
    public const int Settings = 6;

    public const float Height = 190;

    /// <summary>Half the screen: an open panel leaves a band under the header, which the poop rises into.</summary>
    public const float PanelHeight = 930;

    /// <summary>Where a panel's bottom edge stands, just over the footer.</summary>
    public const float PanelBottom = Height + 8;

    private static readonly (string Name, string Icon, Caption Caption, bool HasBadge)[] Tabs =
    [
        ("Upgrades", "hammer-and-wrench", Captions.Footer.Upgrades, true),
        ("Factories", "factory", Captions.Footer.Factories, true),
        ("Materials", "rainbow", Captions.Footer.Materials, true),
        ("Accessories", "top-hat", Captions.Footer.Accessories, true),
        ("Backgrounds", "party-popper", Captions.Footer.Backgrounds, true),
        ("Quests", "scroll", Captions.Footer.Quests, true),
        ("Settings", "mdi-cog", Captions.Footer.Settings, false),
    ];

    private static readonly Color Bar = Color.FromBytes(92, 54, 30);

    /// <returns>The panels and the badges of the tabs, in tab order (null for a tab without one).</returns>
    public static (ScrollView[] Panels, SceneObject?[] Badges) Build(Scene scene, Transform canvas)
    {
        var panels = Tabs.Select(tab => BuildPanel(scene, canvas, tab.Name + "Panel")).ToArray();

        var bar = Widgets.Rect(scene, "Footer", canvas, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, Height));
        Widgets.Image(bar, Bar, cornerRadius: 0);
        var tabs = bar.Owner.Add<FooterTabs>();
        tabs.panels = panels.Select(p => p.Owner).ToArray();

        var faces = new Image[Tabs.Length];
        var inks = new Graphic[Tabs.Length][];
        var badges = new SceneObject?[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
            (faces[i], inks[i], badges[i]) = BuildTab(scene, bar.Transform, i, tabs);
        tabs.tabFaces = faces;
        tabs.tabInks = inks;
        tabs.litColor = Theme.Accent;
        (tabs.litInk, tabs.unlitInk) = (Theme.Ink, Theme.InkOnDark);
        return (panels, badges);
    }

    private static ScrollView BuildPanel(Scene scene, Transform canvas, string name)
    {
        var rect = Widgets.Rect(scene, name, canvas, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, PanelBottom), new Vector2(-24, PanelHeight));
        Widgets.Image(rect, Theme.Panel, cornerRadius: 36);
        var view = rect.Owner.Add<ScrollView>();
        view.Content = Widgets.Rect(scene, "Content", rect.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, PanelHeight));
        return view;
    }

    private static (Image Face, Graphic[] Inks, SceneObject? Badge) BuildTab(Scene scene, Transform bar, int index, FooterTabs tabs)
    {
        float width = Canvas.ReferenceSize.X / Tabs.Length;
        var (name, icon, caption, hasBadge) = Tabs[index];
        var tab = Widgets.Rect(scene, name + "Tab", bar, Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(index * width, 0), new Vector2(width, 0));
        var face = Widgets.Image(Widgets.Fill(scene, "Face", tab.Transform, 10), Color.Clear);
        face.IsPointerTarget = false;
        // The tab's own image takes the press; it is clear, the face above shows the state.
        Widgets.Image(tab, Color.Clear);
        var press = tab.Owner.Add<BlockButtonMash>();
        press.PointerDownEntries.Bind(() => tabs.Switch(index));

        var iconRect = Widgets.Rect(scene, "Icon", tab.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(84, 84));
        var iconImage = Widgets.Icon(iconRect, icon, Theme.InkOnDark);
        var captionRect = Widgets.Rect(scene, "Caption", tab.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(-8, 40));
        var captionLabel = Widgets.Label(captionRect, "", 30, Theme.InkOnDark);
        Widgets.Localise(captionLabel, caption);

        Graphic[] inks = [iconImage, captionLabel];
        if (!hasBadge)
            return (face, inks, null);
        return (face, inks, Widgets.Badge(scene, "Badge", tab.Transform, Vector2.One, new Vector2(-12, -16), 42, Theme.SmallSize));
    }
}
