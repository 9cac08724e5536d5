using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Panels;

/// <summary>
/// One row of an upgrade panel, bound to entry (x, y) of the grid. It redraws itself from the game state every
/// frame and buys one level when its button is pressed and the player can pay. With Shift held a press buys up
/// to 10 levels, with Ctrl as many as the points pay for, each through the same one-level purchase; while a
/// modifier is held the price shows the count and the summed price.
/// </summary>
public sealed class LevelButton : Script
{
    public const int ShiftLevels = 10;

    /// <summary>
    /// The most levels one Ctrl-click buys. Late in the game the points pay for thousands of factory levels, and
    /// the row works its bulk price out afresh in every frame while Ctrl is held.
    /// </summary>
    public const int ControlLevels = 1000;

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

    /// <summary>The levels one click buys at most, by the modifier held; Ctrl wins over Shift.</summary>
    /// <remarks>Bit tests, not HasFlag, which boxes the enum until the JIT optimises the frame's code.</remarks>
    public int LevelsPerClick =>
        (Scene.Input.Modifiers & KeyModifiers.Control) != 0 ? ControlLevels
        : (Scene.Input.Modifiers & KeyModifiers.Shift) != 0 ? ShiftLevels
        : 1;

    public void OnClick()
    {
        var idle = IdleManager.Instance;
        if (!idle.IsLevelUpable[x][y])
            return;
        AudioManager.Instance.PlaySE(SoundId.Purchase);
        int limit = LevelsPerClick;
        for (int bought = 0; bought < limit && idle.IsLevelUpable[x][y]; bought++)
            idle.LevelUp(x, y, 1);
        idle.SaveState();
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
        costText.Text = CostText(idle);
    }

    private string CostText(IdleManager idle)
    {
        int limit = LevelsPerClick;
        if (limit > 1 && BulkQuote.Of(idle, x, y, limit) is { Count: > 0 } quote)
            return $"×{quote.Count} {KanjiNumber.Convert(quote.Price)}";
        return cost.Of("", idle.LevelCost(x, y), "");
    }
}
