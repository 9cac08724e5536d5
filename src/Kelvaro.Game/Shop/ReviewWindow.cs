using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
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
        title.Text = jp ? "レビューのお願い" : "Enjoying the game?";
        message.Text = jp
            ? "遊んでくれてありがとう！\nよろしければストアでレビューをお願いします。"
            : "Thank you for playing!\nWould you leave a review in the store?";
        reviewCaption.Text = jp ? "レビューする" : "Review";
        laterCaption.Text = jp ? "あとで" : "Later";
        if (Transform.Parent is { } parent)
            Transform.SiblingIndex = parent.ChildCount - 1;
    }
}
