using System.Numerics;
using Kelvaro.Game.Content;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The three advert buttons down the right edge, under the header. Each hangs from the right edge by its
/// left side, so the anchored x of 224 puts it wholly past the edge, out of sight.
/// </summary>
internal static class SideButtonsBuilder
{
    public const float Width = 220;
    public const float OfferWidth = 290;
    public const float Height = 176;
    public const float Gap = 14;
    private const float Margin = 16;
    public const float Top = HeaderBuilder.Height + 40;

    private static readonly Color[] Faces =
    [
        Color.FromBytes(240, 110, 60),
        Color.FromBytes(150, 90, 45),
        Color.FromBytes(60, 150, 230),
    ];

    private static readonly string[] Icons = ["high-voltage", "pile-of-poo", "gem-stone"];

    /// <summary>The height of the column of the three buttons.</summary>
    public const float ColumnHeight = 3 * Height + 2 * Gap;

    /// <returns>
    /// The buttons' scripts by id, for the advert wiring that comes later, once the ad service's objects exist;
    /// and the column that holds them, whose pivot is its top right corner at the canvas's right edge.
    /// </returns>
    public static (AdSideButton[] Buttons, UiRect Column) Build(Scene scene, Transform canvas)
    {
        var column = Widgets.Rect(scene, "AdSideButtons", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(0, -Top), new Vector2(OfferWidth + Margin, ColumnHeight));
        return ([.. Enumerable.Range(0, 3).Select(id => Build(scene, column.Transform, id))], column);
    }

    private static AdSideButton Build(Scene scene, Transform column, int id)
    {
        // The offer reads as a sentence in Japanese, so its button reaches further in.
        float width = id == 1 ? OfferWidth : Width;
        var rect = Widgets.Rect(scene, $"AdSideButton{id}", column, Vector2.One, Vector2.One, new Vector2(0, 0.5f),
            new Vector2(-width - Margin, -id * (Height + Gap) - Height / 2), new Vector2(width, Height));
        var face = Widgets.Image(rect, Faces[id]);
        var button = rect.Owner.Add<Button>();
        var side = rect.Owner.Add<AdSideButton>();
        side.id = id;

        // The offer takes two or three lines, so its picture is small.
        float iconSize = id == 1 ? 32 : 84;
        // On the income button the picture goes with the advert mark, so the countdown stands alone in its place.
        var offer = id == 0 ? Widgets.Fill(scene, "Offer", rect.Transform).Transform : rect.Transform;
        var iconRect = Widgets.Rect(scene, "Icon", offer, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(iconSize, iconSize));
        Widgets.Icon(iconRect, Icons[id], Color.White);
        var textRect = Widgets.Rect(scene, "Text", rect.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(-12, Height - iconSize - 24));
        var text = Widgets.Label(textRect, "", 32, Theme.InkOnDark);
        text.Outline = 2;
        AdMark(scene, offer);

        switch (id)
        {
            case 0:
                Widgets.Localise(text, Captions.Adverts.IncomeTriple);
                // Grey while the bonus runs and the button counts down.
                Widgets.TintWhenInteractable(rect.Owner, button, face);
                side.adImage = offer.Owner;
                var timeRect = Widgets.Rect(scene, "Time", rect.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(-10, 76));
                side.timeText = Widgets.Label(timeRect, "", 56, Theme.InkOnDark);
                side.timeText.Outline = 4;
                break;
            case 1:
                text.WordWrap = true;
                text.FontSize = 30;
                side.rewardText = text;
                break;
            default:
                text.Text = "<sprite=\"toilet2\" index=0>20";
                text.FontSize = 40;
                break;
        }
        return side;
    }

    /// <summary>The advert mark at the top left corner, sized to stay readable when the column shrinks over an open panel.</summary>
    private static SceneObject AdMark(Scene scene, Transform button)
    {
        var rect = Widgets.Rect(scene, "AdMark", button, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(-6, 10), new Vector2(88, 46));
        Widgets.Image(rect, Theme.Badge, cornerRadius: 23).IsPointerTarget = false;
        Widgets.Localise(Widgets.Label(Widgets.Fill(scene, "Caption", rect.Transform, 4), "", 32, Theme.InkOnDark), Captions.Adverts.Mark);
        return rect.Owner;
    }
}
