using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>Small builders for the UI objects the scene lays out: a rectangle, a panel, a label, a button.</summary>
public static class Widgets
{
    private const float BadgeRing = 4;

    /// <summary>An empty rectangle placed in its parent.</summary>
    public static UiRect Rect(Scene scene, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = scene.Create(name, parent).Add<UiRect>();
        rect.Place(anchorMin, anchorMax, pivot, position, size);
        return rect;
    }

    /// <summary>A rectangle stretched over its whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public static UiRect Fill(Scene scene, string name, Transform parent, float inset = 0) =>
        Rect(scene, name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2 * inset, -2 * inset));

    /// <summary>
    /// A window: a dimmed screen over the whole parent, which catches every press so nothing behind the window can
    /// be pressed while it is open, and a plain panel of <paramref name="size"/> in its middle.
    /// </summary>
    public static (UiRect Root, UiRect Panel) DimmedWindow(Scene scene, string name, Transform parent, Vector2 size)
    {
        var root = Fill(scene, name, parent);
        Image(root, Color.Black.WithAlpha(0.5f), cornerRadius: 0);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = Rect(scene, "Panel", root.Transform, centre, centre, centre, Vector2.Zero, size);
        Image(panel, Theme.Panel);
        return (root, panel);
    }

    /// <summary>A plain rounded panel, or a sprite when one is given.</summary>
    public static Image Image(UiRect rect, Color color, Sprite? sprite = null, float cornerRadius = Theme.CornerRadius)
    {
        var image = rect.Owner.Add<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = sprite is null ? cornerRadius : 0;
        return image;
    }

    public static Label Label(UiRect rect, string text, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var label = rect.Owner.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>The content a panel's builder lays its rows in.</summary>
    public static UiRect ContentOf(ScrollView panel) =>
        panel.Content ?? throw new InvalidOperationException($"{panel.Owner.Name} has no content to lay rows in.");

    /// <summary>Shows <paramref name="label"/> in the current language.</summary>
    public static void Localise(Label label, Caption caption) =>
        label.Owner.Add<StringLanguage>().strings = [caption.Japanese, caption.English];

    /// <summary>
    /// Colours <paramref name="face"/> orange while <paramref name="button"/> can be pressed and grey while it
    /// cannot, from a script on <paramref name="host"/>: the renderer does not dim a disabled button itself.
    /// </summary>
    public static void TintWhenInteractable(SceneObject host, Button button, Image face) =>
        TintWhen(host, () => button.Interactable, face);

    /// <summary>
    /// Colours <paramref name="face"/> while <paramref name="isLit"/> holds and otherwise, orange and grey
    /// unless the colours are given.
    /// </summary>
    public static void TintWhen(SceneObject host, Func<bool> isLit, Image face, Color? lit = null, Color? unlit = null)
    {
        var tint = host.Add<FaceTint>();
        tint.isLit = isLit;
        tint.face = face;
        tint.litColor = lit ?? Theme.Accent;
        tint.unlitColor = unlit ?? Theme.Disabled;
    }

    /// <summary>A button with a rounded face, which is light, and a centred caption child in dark ink.</summary>
    public static (Button Button, Label Caption) Button(UiRect rect, string caption, Color face, float fontSize = Theme.BodySize)
    {
        Image(rect, face);
        var button = rect.Owner.Add<Button>();
        var text = Fill(rect.Scene, "Caption", rect.Transform, 8);
        return (button, Label(text, caption, fontSize, Theme.Ink));
    }

    /// <summary>Row <paramref name="index"/> of a list: a white card across the list, inset by the panel margin.</summary>
    public static UiRect ListRow(Scene scene, string name, Transform list, int index)
    {
        var card = Rect(scene, name, list, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1),
            new Vector2(0, -Theme.RowTop(index)), new Vector2(-2 * Theme.Margin, Theme.RowHeight));
        Image(card, Theme.Row);
        return card;
    }

    /// <summary>A coloured square at the left of a row card, with a picture over it.</summary>
    /// <returns>The picture.</returns>
    public static Image IconTile(UiRect card, float size, float cornerRadius, float inset, Color tile, string icon)
    {
        var tileRect = Rect(card.Scene, "IconTile", card.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(22, 0), new Vector2(size, size));
        Image(tileRect, tile, cornerRadius: cornerRadius);
        return Image(Fill(card.Scene, "Icon", tileRect.Transform, inset), Color.White, new Sprite(icon));
    }

    /// <summary>
    /// A red round "!" at the top right corner of <paramref name="parent"/>, in a light ring that keeps it apart from
    /// a dark ground, whatever the screen filter; it lets presses through.
    /// </summary>
    public static SceneObject Badge(Scene scene, string name, Transform parent, Vector2 pivot, Vector2 position, float diameter, float fontSize)
    {
        var rect = Rect(scene, name, parent, Vector2.One, Vector2.One, pivot, position, new Vector2(diameter, diameter));
        Image(rect, Theme.InkOnDark, cornerRadius: diameter / 2).IsPointerTarget = false;
        var disc = Fill(scene, "Disc", rect.Transform, BadgeRing);
        Image(disc, Theme.Badge, cornerRadius: diameter / 2 - BadgeRing).IsPointerTarget = false;
        Label(Fill(scene, "Mark", rect.Transform), "!", fontSize, Theme.InkOnDark);
        return rect.Owner;
    }

    /// <summary>A white icon from assets/icons, tinted; it lets presses through to the widget below.</summary>
    public static Image Icon(UiRect rect, string name, Color tint)
    {
        var image = Image(rect, tint, new Sprite($"icons/{name}.png"));
        image.IsPointerTarget = false;
        return image;
    }
}
