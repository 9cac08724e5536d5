using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The card at the top of the screen: the points (with a drop shadow), the income per second and the diamonds.</summary>
internal static class HeaderBuilder
{
    /// <summary>
    /// The toast of the key shortcuts hangs at Height + 50 = 340 below the canvas top, 30 under the
    /// card's lower edge at 20 + 290 = 310.
    /// </summary>
    public const float Height = 290;

    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.5f);
    private static readonly Color PillColor = Color.FromBytes(70, 40, 20);

    public static void Build(Scene scene, Transform canvas)
    {
        var card = Widgets.Rect(scene, "Header", canvas, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(-40, Height));
        // Solid, so that nothing falling behind it shows through and the texts on it keep their contrast over
        // whatever lies behind, the shop's backdrops included.
        Widgets.Image(card, Theme.Header, cornerRadius: 40);

        BuildDiamonds(scene, card.Transform);

        var top = new Vector2(0, 1);
        var pivot = new Vector2(0.5f, 1);
        // The shadow comes first so that it is drawn under the total.
        var shadowRect = Widgets.Rect(scene, "TotalShadow", card.Transform, top, Vector2.One, pivot, new Vector2(6, -106), new Vector2(-60, 124));
        Widgets.Label(shadowRect, "", 104, ShadowColor);
        var totalRect = Widgets.Rect(scene, "TotalPoint", card.Transform, top, Vector2.One, pivot, new Vector2(0, -100), new Vector2(-60, 124));
        var total = Widgets.Label(totalRect, "0", 104, Theme.InkOnDark);
        totalRect.Owner.Add<TotalPointText>();
        shadowRect.Owner.Add<ShadowText>().refText = total;

        var perSecond = Widgets.Rect(scene, "PointPerSec", card.Transform, top, Vector2.One, pivot, new Vector2(0, -222), new Vector2(-60, 56));
        // Empty until the first sample, half a second in, which writes it in the player's language.
        Widgets.Label(perSecond, "", 46, Theme.AccentLight);
        perSecond.Owner.Add<PointPerSecText>();
    }

    private static void BuildDiamonds(Scene scene, Transform card)
    {
        var pill = Widgets.Rect(scene, "Diamonds", card, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(260, 76));
        // Half the pill's height of 76, which makes its ends round.
        Widgets.Image(pill, PillColor, cornerRadius: 38);
        var gem = Widgets.Rect(scene, "DiamondIcon", pill.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(60, 60));
        Widgets.Icon(gem, "gem-stone", Theme.Diamond);
        // Spans 86 to 246 of the pill's 260 (width 260 - 100, centre 130 + 36), clear of the gem,
        // which ends at 70.
        var count = Widgets.Rect(scene, "DiamondCount", pill.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(36, 0), new Vector2(-100, -8));
        Widgets.Label(count, "0", 44, Theme.InkOnDark, TextAlign.Right);
        count.Owner.Add<DiamondText>();
    }
}
