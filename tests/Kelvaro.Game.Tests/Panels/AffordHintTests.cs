/*
 * Checks when the hint beside an upgrade button appears, what it says and where it sits. A test
 * sets points and factory levels on the shared PanelGame.Idle, brings the pointer or the key focus
 * to a button, and reads the hint's active state and text. The state is set before the frame that
 * updates the hint, so a change made later needs another frame to show.
 */
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class AffordHintTests
{
    /// <summary>
    /// The level goes to the first factory whichever row is hovered, so row 1 can be tested with
    /// the income of row 0. The frame after the drag lets the hint react to the resting pointer.
    /// </summary>
    private static (PanelGame Game, AffordHint Hint) HoverFirstFactory(double points, int factoryLevel, int row = 0, bool japanese = false)
    {
        var game = new PanelGame(PanelGame.Factories, japanese);
        var idle = PanelGame.Idle;
        idle.levels[2][0] = factoryLevel;
        idle.totalPoint = points;
        var button = game.Upgrade(2, row).button;
        game.Game.Drag(Centre(button.Rect));
        game.Game.RunFrames(1);
        return (game, game.Game.Find<AffordHint>());
    }

    private static System.Numerics.Vector2 Centre(UiRect rect)
    {
        var corners = rect.CanvasCorners();
        // Corners 0 and 2 are opposite, so their mean is the middle.
        return (corners[0] + corners[2]) / 2;
    }

    [Fact]
    public void Resting_on_a_button_that_cannot_be_pressed_tells_the_wait_at_the_current_income()
    {
        // Level 5 of the first factory earns 5 per second.
        var (game, hint) = HoverFirstFactory(0, 5);
        var idle = PanelGame.Idle;

        Assert.True(hint.hint.Owner.ActiveInHierarchy);
        // The wait is rounded up to whole seconds: a price of 612 at 5 per second takes 122.4, so
        // 123 seconds, shown as "in 2 m 3 s".
        double wait = Math.Ceiling((idle.LevelCost(2, 0) - idle.totalPoint) / 5);
        Assert.Equal($"in {Math.Floor(wait / 60)} m {wait % 60} s", hint.hintText.Text);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_focused_by_the_keys_shows_the_hint_until_the_mouse_moves()
    {
        var game = new PanelGame(PanelGame.Factories, japanese: false);
        var button = game.Upgrade(2, 0).button;
        var hint = game.Game.Find<AffordHint>();
        // Tabs until the button has the focus. The bound of ten ends the loop if it is never
        // reached, and the assertions then fail.
        for (int i = 0; i < 10 && game.Game.Scene.Focus.Focused != button.Owner; i++)
            game.Game.PressKey(Kelvaro.Engine.Input.Key.Tab);
        game.Game.RunFrames(1);

        Assert.True(hint.hint.Owner.ActiveInHierarchy);
        Assert.Equal("no income yet", hint.hintText.Text);
        // No frame is run after the drag, so the hint must be gone by the time Drag returns.
        game.Game.Drag(System.Numerics.Vector2.Zero);
        Assert.False(hint.hint.Owner.ActiveInHierarchy);
    }

    // The top row lies under the side buttons, the second under the first row.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_hint_sits_beside_its_button_on_its_own_row_and_covers_nothing_that_takes_presses(int row)
    {
        var (game, hint) = HoverFirstFactory(0, 5, row);
        var hintBounds = CanvasRect.Of(hint.hint);
        var (hintMin, hintMax) = hintBounds;
        var (rowMin, rowMax) = CanvasRect.Of(game.Upgrade(2, row).Owner.Require<UiRect>());

        Assert.True(hint.hint.Owner.ActiveInHierarchy);
        // Both edges have to lie within the row's height, so the hint cannot reach into a
        // neighbouring row.
        Assert.InRange(hintMin.Y, rowMin.Y, rowMax.Y);
        Assert.InRange(hintMax.Y, rowMin.Y, rowMax.Y);
        // Buttons that are disabled but visible count too. Collecting names makes a failure say
        // what was covered.
        var covered = game.Game.AllObjects
            .Select(o => o.Get<Selectable>())
            .OfType<Selectable>()
            .Where(s => s.Owner.ActiveInHierarchy && Overlap(CanvasRect.Of(s.Rect), hintBounds))
            .Select(s => s.Owner.Name);
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(false, "no income yet")]
    [InlineData(true, "収入がありません")]
    public void Without_income_the_hint_says_there_is_none(bool japanese, string said)
    {
        var (_, hint) = HoverFirstFactory(0, 0, japanese: japanese);

        Assert.True(hint.hint.Owner.ActiveInHierarchy);
        Assert.Equal(said, hint.hintText.Text);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: 0 to 10 and 10 to
    /// 20 are apart.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void A_button_that_can_be_pressed_shows_no_hint_nor_does_the_pointer_elsewhere()
    {
        var (game, hint) = HoverFirstFactory(1e9, 0);
        Assert.False(hint.hint.Owner.ActiveInHierarchy);

        // The pointer stays where it is; losing the points is enough to bring the hint up on the
        // next frame.
        PanelGame.Idle.totalPoint = 0;
        game.Game.RunFrames(1);
        Assert.True(hint.hint.Owner.ActiveInHierarchy);

        // The level text is in the same row but outside the button, which shows that the button
        // and not the row triggers the hint.
        game.Game.Drag(Centre(game.Upgrade(2, 0).levelText[0].Owner.Require<UiRect>()));
        Assert.False(hint.hint.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_window_over_the_button_takes_the_hint_away()
    {
        var (game, hint) = HoverFirstFactory(0, 5);
        Assert.True(hint.hint.Owner.ActiveInHierarchy);

        // Again the pointer does not move, so the hint has to notice that something now lies over
        // its button.
        game.Game.Find<StatisticsWindow>().Open();
        game.Game.RunFrames(1);

        Assert.False(hint.hint.Owner.ActiveInHierarchy);
    }
}
