/*
 * Builds the widget tree of the advert card and hands the parts that change to an AdvertCard
 * component. The labels start empty and the picture with a placeholder icon, so nothing here
 * decides which advert is shown. The parts nest as stage, darkened view and panel, and the panel's
 * children are placed from its edges. The only input wired here is the close button, which calls
 * the component.
 */
using System.Numerics;
using Kelvaro.Game.Content;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The card the game's own adverts play on: the screen darkened, a card with the advert mark, the close
/// control, a picture in a coloured circle, a headline and a line, and the countdown bar at the foot.
/// </summary>
internal static class AdvertCardBuilder
{
    private static readonly Color Curtain = Color.FromBytes(24, 16, 10).WithAlpha(0.88f);

    public static AdvertCard Build(Scene scene, Transform canvas)
    {
        // The component sits on the stage, one level above the view it controls, so switching the
        // view off leaves the component's own object active.
        var stage = Widgets.Fill(scene, "AdvertStage", canvas);
        var card = stage.Owner.Add<AdvertCard>();
        var view = Widgets.Fill(scene, "Advert", stage.Transform);
        // The curtain takes every press: the game behind goes on, but cannot be touched.
        Widgets.Image(view, Curtain, cornerRadius: 0);
        card.view = view.Owner;

        // The rows below are laid out by hand in this height of 1480, so a change to one offset or
        // size may need its neighbours moved.
        var panel = Widgets.Rect(scene, "Card", view.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 1480));
        Widgets.Image(panel, Theme.Panel, cornerRadius: 48);

        var tag = Widgets.Rect(scene, "AdMark", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(32, -32), new Vector2(130, 64));
        Widgets.Image(tag, Theme.Badge, cornerRadius: 32);
        card.tag = Widgets.Label(Widgets.Fill(scene, "Caption", tag.Transform, 6), "", Theme.SmallSize, Theme.InkOnDark);

        var closeRect = Widgets.Rect(scene, "Close", panel.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-24, -24), new Vector2(110, 110));
        Widgets.Image(closeRect, Theme.Silhouette.WithAlpha(0.8f), cornerRadius: 55);
        var close = closeRect.Owner.Add<Button>();
        Widgets.Label(Widgets.Fill(scene, "Cross", closeRect.Transform), "×", 72, Theme.InkOnDark);
        close.OnClick.Bind(card.Close);

        // A radius of 260 is half the side of 520, which makes the tile a circle. It spans 190 to
        // 710 below the panel's top, and the title starts at 760.
        var tile = Widgets.Rect(scene, "PictureTile", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(520, 520));
        card.pictureTile = Widgets.Image(tile, Color.White, cornerRadius: 260);
        card.picture = Widgets.Icon(Widgets.Fill(scene, "Picture", tile.Transform, 90), "crown", Color.White);

        // The anchors stretch across the panel, so the width is an addition to the panel's: 920 -
        // 80 gives 840.
        var title = Widgets.Rect(scene, "Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(-80, 110));
        card.title = Widgets.Label(title, "", 66, Theme.Ink);
        var line = Widgets.Rect(scene, "Line", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -900), new Vector2(-100, 180));
        card.line = Widgets.Label(line, "", Theme.TitleSize, Theme.InkSoft);

        var barRect = Widgets.Rect(scene, "Countdown", panel.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(-120, 48));
        Widgets.Image(barRect, Theme.ProgressBack, cornerRadius: 24);
        card.bar = Widgets.Image(Widgets.Fill(scene, "Fill", barRect.Transform), Theme.ProgressFill, cornerRadius: 24);
        // The fill mode lets the bar show part of its width without its rect being resized.
        card.bar.Fill = FillMethod.Horizontal;
        var caption = Widgets.Rect(scene, "Caption", panel.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(-80, 80));
        card.caption = Widgets.Label(caption, "", Theme.BodySize, Theme.Ink);
        return card;
    }
}
