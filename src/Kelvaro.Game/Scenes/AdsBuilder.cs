using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The rewarded adverts: the ad service's objects, the advert card and the failure window on a canvas of
/// their own above the rest, and the wiring of the advert buttons (the side buttons and skill 3).
/// </summary>
internal static class AdsBuilder
{
    /// <summary>The game id the ad service knows the game by, the same on every platform.</summary>
    private const string GameId = "kelvaro";

    private const int RecastResetSkill = 3;

    /// <returns>The analytics of the advert buttons, for placements built elsewhere.</returns>
    public static AnalyticsCustom Build(Scene scene, SkillManager skills, AdSideButton[] sideButtons)
    {
        var ads = scene.Create("Ads");
        ads.Add<MainThread>();
        var initializer = ads.Add<AdsInitializer>();
        initializer._androidGameId = GameId;
        initializer._iOsGameId = GameId;
        var analytics = ads.Add<AnalyticsCustom>();

        var canvasObject = scene.Create("AdsCanvas");
        // Above every window of the main canvas, an offline reward included.
        canvasObject.Add<Canvas>().SortingOrder = 10;
        initializer.showFailedWindow = ShowFailedWindowBuilder.Build(scene, canvasObject.Transform);
        initializer.waitingNote = WaitingNote(scene, canvasObject.Transform);
        AdvertCardBuilder.Build(scene, canvasObject.Transform);

        foreach (var side in sideButtons)
            BindSideButton(side, analytics);
        BindSkillAd(skills, analytics);
        return analytics;
    }

    // A pill under the header that takes no presses: the window the advert was asked from can still be answered.
    private static SceneObject WaitingNote(Scene scene, Transform canvas)
    {
        var rect = Widgets.Rect(scene, "AdvertWaiting", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(0, -(HeaderBuilder.Height + 50)), new Vector2(640, 110));
        Widgets.Image(rect, Theme.Silhouette.WithAlpha(0.85f), cornerRadius: 55).IsPointerTarget = false;
        Widgets.Localise(Widgets.Label(Widgets.Fill(scene, "Caption", rect.Transform, 10), "", Theme.TitleSize, Theme.InkOnDark), Captions.Adverts.Waiting);
        return rect.Owner;
    }

    private static void BindSideButton(AdSideButton side, AnalyticsCustom analytics)
    {
        var button = side.Owner.Require<Button>();
        var ad = side.Owner.Add<RewardedAdsButton>();
        int eventId = AdEvent.FirstSide + side.id;
        if (side.id == 1)
            button.OnClick.Bind(side.SaveTemp);
        button.OnClick.Bind(ad.ShowAd);
        button.OnClick.Bind(() => analytics.OnAdClick(eventId));
        ad.sceneEvent.Bind(side.OnComplete);
    }

    // Skill 3 resets the other recasts, and only a completed advert fires it; a skipped one leaves it ready.
    private static void BindSkillAd(SkillManager skills, AnalyticsCustom analytics)
    {
        var button = skills.buttons[RecastResetSkill];
        var ad = button.Owner.Add<RewardedAdsButton>();
        button.OnClick.Bind(() =>
        {
            if (!IsReady())
                return;
            analytics.OnAdClick(AdEvent.SkillAd);
            ad.ShowAd();
        });
        ad.sceneEvent.Bind(() =>
        {
            if (!IsReady())
                return;
            skills.OnClick(RecastResetSkill);
            IdleManager.Instance.ResetSkill();
        });
    }

    private static bool IsReady() => IdleManager.Instance.SkillRecastStringOf(RecastResetSkill).Length == 0;
}
