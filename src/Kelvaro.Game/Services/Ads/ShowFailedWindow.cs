using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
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
        title.Text = Captions.Adverts.FailedTitle.In(jp);
        message.Text = Captions.Adverts.FailedMessage.In(jp);
        closeCaption.Text = Captions.Adverts.Close.In(jp);
    }
}
