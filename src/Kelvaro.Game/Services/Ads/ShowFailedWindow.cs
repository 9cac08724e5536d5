using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Services.Ads;

/// <summary>The window that tells the player an advert could not be shown: written in the current language each time it opens.</summary>
public sealed class ShowFailedWindow : Script
{
    public Label title = null!;
    public Label message = null!;
    public Label closeCaption = null!;

    public override void OnShown()
    {
        bool jp = IdleManager.Instance.IsJapanese;
        title.Text = jp ? "広告を表示できませんでした" : "The advert could not be shown";
        message.Text = jp
            ? "いまは見られる広告がありません。\nしばらくしてからもう一度お試しください。"
            : "There is no advert to watch right now.\nPlease try again in a little while.";
        closeCaption.Text = jp ? "閉じる" : "Close";
    }
}
