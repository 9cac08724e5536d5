using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;
using Kelvaro.Game.Services.Ads;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The keyboard's shortcuts, wired to the footer, the windows and their close buttons, the two sound switches,
/// and the toast that says a save was made. Built last, once every window exists.
/// </summary>
internal static class KeyShortcutsBuilder
{
    // Above every window, adverts included: the toast answers a key pressed over any of them.
    private const int SortingOrder = 20;

    public static void Build(Scene scene, Toggle soundEffects, Toggle music)
    {
        var shortcuts = scene.Create("KeyShortcuts").Add<KeyShortcuts>();
        shortcuts.footer = Find<FooterTabs>(scene);
        shortcuts.settingsTab = FooterBuilder.Settings;
        shortcuts.seToggle = soundEffects;
        shortcuts.bgmToggle = music;
        shortcuts.toast = BuildToast(scene);

        // Topmost first. The welcome-back window closes as its plain choice does, so Esc never loses the reward;
        // the question before an import closes as its "cancel" does, so Esc never replaces the save.
        var advert = Find<AdvertCard>(scene).view;
        var failed = Find<AdsInitializer>(scene).showFailedWindow;
        var reward = Find<IdleRewards>(scene).idleRewardWindow;
        var import = Find<SaveFileActions>(scene).confirmWindow;
        var review = Find<ShopManager>(scene).reviewWindow;
        var statistics = Find<StatisticsWindow>(scene).window;
        var charts = Find<ChartWindow>(scene).window;
        shortcuts.windows =
        [
            (advert, ButtonIn(advert, "Close")),
            (failed, ButtonIn(failed, "Close")),
            (reward, ButtonIn(reward, "Collect")),
            (import, ButtonIn(import, "Cancel")),
            (review, ButtonIn(review, "Later")),
            (charts, ButtonIn(charts, "Back")),
            (statistics, ButtonIn(statistics, "Close")),
        ];
    }

    private static Toast BuildToast(Scene scene)
    {
        var canvasObject = scene.Create("ToastCanvas");
        canvasObject.Add<Canvas>().SortingOrder = SortingOrder;
        var rect = Widgets.Rect(scene, "Toast", canvasObject.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(0, -(HeaderBuilder.Height + 50)), new Vector2(460, 110));
        Widgets.Image(rect, Theme.Silhouette.WithAlpha(0.85f), cornerRadius: 55).IsPointerTarget = false;
        var toast = rect.Owner.Add<Toast>();
        toast.label = Widgets.Label(Widgets.Fill(scene, "Caption", rect.Transform, 10), "", Theme.TitleSize, Theme.InkOnDark);
        rect.Owner.SetActive(false);
        return toast;
    }

    private static T Find<T>(Scene scene) where T : class =>
        scene.Roots.Select(root => root.Find<T>()).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} for the keys to reach.");

    private static Button ButtonIn(SceneObject window, string name) =>
        window.SelfAndDescendants().First(item => item.Name == name).Require<Button>();
}
