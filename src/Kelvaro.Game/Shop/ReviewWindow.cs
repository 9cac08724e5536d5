using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Shop;

/// <summary>The window asking for a store review: written in the current language each time it opens, and drawn above the rest of the screen.</summary>
public sealed class ReviewWindow : Script
{
    public Label title = null!;
    public Label message = null!;
    public Label reviewCaption = null!;
    public Label laterCaption = null!;

    public override void OnShown()
    {
        bool jp = IdleManager.Instance.IsJapanese;
        title.Text = Captions.Review.Title.In(jp);
        message.Text = Captions.Review.Message.In(jp);
        reviewCaption.Text = Captions.Review.Accept.In(jp);
        laterCaption.Text = Captions.Review.Later.In(jp);
        if (Transform.Parent is { } parent)
            Transform.SiblingIndex = parent.ChildCount - 1;
    }
}
