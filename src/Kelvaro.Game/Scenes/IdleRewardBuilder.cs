using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The welcome-back window: a card over a dimmed screen with the meter of time away, the amount earned, and a
/// choice between taking it and, after a rewarded advert, taking it three times over. Either choice closes the
/// window; a skipped advert leaves it open.
/// </summary>
public static class IdleRewardBuilder
{
    // Above the main canvas, so that nothing of the screen draws over the window or takes its presses.
    private const int SortingOrder = 1;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 TopLeft = new(0, 1);

    public static void Build(Scene scene, AnalyticsCustom adAnalytics)
    {
        var canvasObject = scene.Create("IdleRewardWindow");
        canvasObject.Add<Canvas>().SortingOrder = SortingOrder;
        var canvas = canvasObject.Transform;
        // The dimmed screen catches every press, so nothing behind the window can be pressed while it is open.
        Widgets.Image(Widgets.Fill(scene, "Dim", canvas), Color.Black.WithAlpha(0.5f), cornerRadius: 0);

        var card = Widgets.Rect(scene, "Card", canvas, Centre, Centre, Centre, Vector2.Zero, new Vector2(900, 940));
        Widgets.Image(card, Theme.Panel, cornerRadius: 40);
        TopLabel(scene, card, "Title", -60, 90, 64, Theme.Ink, Captions.IdleReward.Title);
        TopLabel(scene, card, "Message", -170, 60, Theme.BodySize, Theme.InkSoft, Captions.IdleReward.Message);

        var rewards = scene.Create("IdleRewards").Add<IdleRewards>();
        rewards.idleRewardWindow = canvasObject;
        rewards.unkoMater = Meter(scene, card);
        var amount = Widgets.Rect(scene, "RewardText", card.Transform, TopLeft, Vector2.One, Top, new Vector2(0, -440), new Vector2(-80, 150));
        rewards.rewardText = Widgets.Label(amount, "", 120, Theme.AccentDark);

        var (collect, collectCaption) = Widgets.Button(ChoiceRect(scene, card, "Collect", -1), "", Theme.ProgressFill, Theme.TitleSize);
        Widgets.Localise(collectCaption, Captions.IdleReward.Collect);
        BindChoice(collect.OnClick, rewards, true);
        var triple = TripleButton(scene, card);
        var advert = triple.Owner.Add<RewardedAdsButton>();
        triple.OnClick.Bind(advert.ShowAd);
        triple.OnClick.Bind(() => adAnalytics.OnAdClick(AdEvent.IdleReward));
        BindChoice(advert.sceneEvent, rewards, false);
    }

    private static void BindChoice(SceneEvent chosen, IdleRewards rewards, bool isLeft)
    {
        chosen.Bind(() => rewards.OnClick(isLeft));
        chosen.Bind(() => rewards.idleRewardWindow.SetActive(false));
    }

    private static void TopLabel(Scene scene, UiRect card, string name, float top, float height, float fontSize, Color color, Caption caption)
    {
        var rect = Widgets.Rect(scene, name, card.Transform, TopLeft, Vector2.One, Top, new Vector2(0, top), new Vector2(-80, height));
        Widgets.Localise(Widgets.Label(rect, "", fontSize, color), caption);
    }

    /// <summary>A poop beside a bar that fills over the 12 hours the income is kept for.</summary>
    /// <returns>The bar's fill.</returns>
    private static Image Meter(Scene scene, UiRect card)
    {
        var icon = Widgets.Rect(scene, "MeterIcon", card.Transform, Top, Top, Centre, new Vector2(-350, -300), new Vector2(100, 100));
        Widgets.Icon(icon, "pile-of-poo", Theme.Header);
        var back = Widgets.Rect(scene, "Meter", card.Transform, Top, Top, Centre, new Vector2(50, -300), new Vector2(660, 60));
        Widgets.Image(back, Theme.ProgressBack, cornerRadius: 30);
        var fill = Widgets.Image(Widgets.Fill(scene, "MeterFill", back.Transform), Theme.Accent, cornerRadius: 30);
        fill.Fill = FillMethod.Horizontal;
        var limit = Widgets.Rect(scene, "MeterLimit", card.Transform, Top, Top, Centre, new Vector2(50, -365), new Vector2(660, 44));
        Widgets.Localise(Widgets.Label(limit, "", Theme.SmallSize, Theme.InkSoft, TextAlign.Right), Captions.IdleReward.Limit);
        return fill;
    }

    /// <summary>The tripled choice, marked as watching an advert.</summary>
    private static Button TripleButton(Scene scene, UiRect card)
    {
        var rect = ChoiceRect(scene, card, "CollectTriple", 1);
        var (button, caption) = Widgets.Button(rect, "", Theme.Accent, Theme.TitleSize);
        caption.Rect.Place(Vector2.Zero, new Vector2(1, 0.62f), Centre, Vector2.Zero, new Vector2(-16, 0));
        Widgets.Localise(caption, Captions.IdleReward.CollectTriple);

        var mark = Widgets.Rect(scene, "AdMark", rect.Transform, Top, Top, Top, new Vector2(0, -18), new Vector2(170, 54));
        Widgets.Image(mark, Theme.AccentDark, cornerRadius: 27).IsPointerTarget = false;
        Widgets.Localise(Widgets.Label(Widgets.Fill(scene, "Caption", mark.Transform, 4), "", Theme.SmallSize, Theme.InkOnDark), Captions.IdleReward.AdMark);
        return button;
    }

    // side -1 the left half of the card's foot, 1 the right.
    private static UiRect ChoiceRect(Scene scene, UiRect card, string name, int side) =>
        Widgets.Rect(scene, name, card.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(side * 215, 60), new Vector2(390, 180));
}
