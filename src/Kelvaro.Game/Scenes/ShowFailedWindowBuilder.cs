using System.Numerics;
using Kelvaro.Game.Content;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The window of a failed advert: a dimmed screen with a small window and a close button. Closing it asks for
/// the next advert, since a failed show does not ask for one.
/// </summary>
internal static class ShowFailedWindowBuilder
{
    /// <summary>Builds the window visible (it hides itself at the first frame), under <paramref name="canvas"/>.</summary>
    public static SceneObject Build(Scene scene, Transform canvas)
    {
        var (root, panel) = Widgets.DimmedWindow(scene, "ShowFailedWindow", canvas, new Vector2(880, 560));
        var title = Widgets.Rect(scene, "Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(-80, 80));
        var message = Widgets.Rect(scene, "Message", panel.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(-80, 180));
        var closeRect = Widgets.Rect(scene, "Close", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 120));
        var (close, closeCaption) = Widgets.Button(closeRect, "", Theme.Accent);

        var window = root.Owner.Add<ShowFailedWindow>();
        window.title = Widgets.Label(title, "", Theme.TitleSize, Theme.Ink);
        window.message = Widgets.Label(message, "", Theme.BodySize, Theme.Ink);
        window.message.WordWrap = true;
        window.closeCaption = closeCaption;

        var reload = close.Owner.Add<RewardedAdsButton>();
        close.OnClick.Bind(() => root.Owner.SetActive(false));
        close.OnClick.Bind(reload.LoadAd);
        return root.Owner;
    }
}
