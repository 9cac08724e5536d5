using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// While the pointer rests on an upgrade row's buy button that cannot be pressed, or the keys focus it, a hint
/// beside the button, on its own row's texts, says how long the current income per second takes to pay for the
/// next level. There it covers neither the rows around nor the side buttons.
/// </summary>
public sealed class AffordHint : Script
{
    private const float Gap = 12;

    private readonly UiDrawOrder order = new();

    /// <summary>The hint's box, a child of the canvas placed from its bottom-left corner by its right middle, and its text; set in the scene.</summary>
    public UiRect hint = null!;
    public Label hintText = null!;

    /// <summary>Every upgrade row of the scene; set in the scene.</summary>
    public LevelButton[] rows = [];

    public override void OnFrame()
    {
        var idle = IdleManager.Instance;
        var row = FocusedRow() ?? HoveredRow();
        if (row is null || row.button.Interactable || (row.x == 2 && row.IsSecret))
        {
            hint.Owner.SetActive(false);
            return;
        }
        hintText.Text = DurationText.UntilAffordable(idle.LevelCost(row.x, row.y) - idle.totalPoint, idle.TotalAutoPoint, idle.IsJapanese);
        var (bottomLeft, topLeft, _, _) = row.button.Rect.CanvasCornerPoints();
        float right = Math.Max(bottomLeft.X - Gap, hint.Width);
        hint.AnchoredPosition = new Vector2(right, (bottomLeft.Y + topLeft.Y) / 2);
        hint.Owner.SetActive(true);
    }

    /// <summary>The upgrade row whose buy button has the focus while the keys are in use, if any.</summary>
    private LevelButton? FocusedRow()
    {
        if (Scene.Focus is not { ShowsRing: true, Focused: { } focused })
            return null;
        foreach (var row in rows)
        {
            if (row.button.Owner == focused)
                return row;
        }
        return null;
    }

    /// <summary>
    /// The upgrade row whose buy button is the topmost thing under the pointer, if any. The whole screen is hit
    /// tested only when the pointer lies on the button of a row on show, since a window may cover it.
    /// </summary>
    private LevelButton? HoveredRow()
    {
        var input = Scene.Input;
        var point = Canvas.ScreenToCanvas(input.PointerPosition, input.ScreenSize);
        if (!IsOnShownButton(point))
            return null;
        order.Collect(Scene);
        for (var t = order.HitTest(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.Get<Button>() is { } button)
                return t.Parent?.Owner.Get<LevelButton>() is { } row && row.button == button ? row : null;
        }
        return null;
    }

    private bool IsOnShownButton(Vector2 point)
    {
        foreach (var row in rows)
        {
            if (row.Owner.ActiveInHierarchy && row.button.Rect.Contains(point))
                return true;
        }
        return false;
    }
}
