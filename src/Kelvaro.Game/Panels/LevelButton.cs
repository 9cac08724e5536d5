using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Panels;

/// <summary>
/// One row of an upgrade panel, bound to entry (x, y) of the grid. It redraws itself from the game state every
/// frame and buys one level when its button is pressed and the player can pay.
/// </summary>
public sealed class LevelButton : Script
{
    private static readonly Color SilhouetteTint = new(33 / 256f, 33 / 256f, 33 / 256f, 1);

    public Image iconImage = null!;
    public Label[] levelText = [];
    public Label costText = null!;
    public Button button = null!;
    public int x;
    public int y;

    // The price as last shown, kept while it reads the same.
    private readonly AmountText cost = new();

    /// <summary>A factory stays hidden until the one before it has been bought.</summary>
    public bool IsSecret => y != 0 && IdleManager.Instance.Levels[x][y - 1] == 0;

    public override void OnFirstFrame() => Func();

    public override void OnFrame() => Func();

    public void OnClick()
    {
        if (!IdleManager.Instance.IsLevelUpable[x][y])
            return;
        AudioManager.Instance.PlaySE(SoundId.Purchase);
        IdleManager.Instance.LevelUp(x, y, 1);
    }

    private void Func()
    {
        var idle = IdleManager.Instance;
        if (idle is null || idle.State == ScriptState.Destroyed)
            return;
        if (x == 2)
        {
            if (IsSecret)
            {
                iconImage.Color = Color.White;
                iconImage.OverrideSprite = LevelButtonManager.Instance.questionSprite;
                button.Interactable = false;
                foreach (var label in levelText)
                    label.Text = "???????";
                costText.Text = "???";
                return;
            }
            iconImage.Color = SilhouetteTint;
            iconImage.OverrideSprite = LevelButtonManager.Instance.GetSprite(y);
        }
        button.Interactable = idle.CanLevelUp(x, y);
        for (int i = 0; i < levelText.Length; i++)
            levelText[i].Text = idle.LevelText(x, y)[i];
        costText.Text = cost.Of("", idle.LevelCost(x, y), "");
    }
}
