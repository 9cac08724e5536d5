/*
 * Checks that a small pool of cells is reused along a longer list without a cell showing the wrong
 * item, leaving a hole or being replaced. The tests scroll a ScrollListScene, whose ScrollBy also
 * runs a frame, and read the controller's index, leftover movement and linked list of cells.
 * AssertShowsItsItems works out from the item lengths alone what should be visible and compares
 * the live cells with it. Other tests cover both ends of the list, short lists, rounding, real
 * dragging and idle frames.
 */
using System.Numerics;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Panels.DataScroller;

namespace Kelvaro.Game.Tests.Panels.DataScroller;

public class ScrollControllerRecyclingTests
{
    /// <summary>
    /// Four rounds of the demonstration list: 36 items and 4800 units, far more than the pool of 8
    /// can show at once.
    /// </summary>
    private static readonly float[] LongHeights = [.. Enumerable.Repeat(ScrollListScene.DemoHeights, 4).SelectMany(h => h)];

    [Theory]
    [InlineData(ScrollController.Mode.Vertical, new float[] { 30, 30, 30, 30, 30, 30, 30, 30, 30, 30 })]
    [InlineData(ScrollController.Mode.Vertical, new float[] { 120, 480 })]
    [InlineData(ScrollController.Mode.Vertical, new float[] { 900 })]
    [InlineData(ScrollController.Mode.Vertical, new float[] { -60, -200, 90, -700, 40 })]
    [InlineData(ScrollController.Mode.Horizontal, new float[] { 30, 30, 30, 30, 30, 30, 30, 30, 30, 30 })]
    [InlineData(ScrollController.Mode.Horizontal, new float[] { 900 })]
    [InlineData(ScrollController.Mode.Vertical, new float[] { 4000, -3999, 2500, 1, 9000 })]
    [InlineData(ScrollController.Mode.Horizontal, new float[] { 4000, -3999, 2500, 1, 9000 })]
    public void While_scrolling_every_live_cell_shows_its_item_at_its_place_and_the_viewport_stays_covered(ScrollController.Mode mode, float[] steps)
    {
        var list = new ScrollListScene(mode);
        list.Step();
        list.Controller.Refresh(list.Items(LongHeights));
        list.Step();
        // Kept as a set, because recycling may change which cell comes first but must not create
        // or destroy any.
        var pool = list.Children.ToHashSet();

        foreach (float step in steps)
        {
            // A single step may jump over many items within one frame, as 4000 does, and the last
            // step of 9000 overshoots the end, where the scroll stops at 4800 - 300 = 4500.
            list.ScrollBy(step);
            AssertShowsItsItems(list, LongHeights);
        }
        // Back to the very start, where index and leftover movement must both be zero again,
        // whatever path led there.
        list.ScrollBy(-list.Scroll);
        AssertShowsItsItems(list, LongHeights);

        Assert.Equal(0, list.Controller._cellDataIndex);
        Assert.Equal(0, list.Controller._diffMove);
        Assert.True(pool.SetEquals(list.Children));
        // The order of the children must still agree with their sibling indices after all the
        // moves.
        Assert.Equal(list.Children, list.Children.OrderBy(c => c.Transform.SiblingIndex));
    }

    [Theory]
    [InlineData(33.3f, 0.1f)]
    [InlineData(10.7f, 0.3f)]
    [InlineData(12.345f, 0.7f)]
    [InlineData(7.77f, 0.05f)]
    public void Scrolling_back_to_the_start_over_fractional_sizes_returns_exactly_to_the_first_item(float length, float space)
    {
        var list = new ScrollListScene(space: space);
        list.Step();
        // Seven sizes take turns, for 33.3 from 33.3 up to 40.08. Few such fractions are exact as
        // floats, so adding and subtracting them could leave a remainder.
        list.Controller.Refresh(list.Items([.. Enumerable.Range(0, 200).Select(i => length + i % 7 * 1.13f)]));
        list.Step();

        for (int k = 0; k < 50; k++)
        {
            // The distance cycles through five values from 37.1 to 185.5, so the fifty round trips
            // turn back at different cells and any drift has time to pile up.
            list.ScrollBy(37.1f * (k % 5 + 1));
            list.ScrollBy(-list.Scroll);
            Assert.Equal(0, list.Controller._cellDataIndex);
        }

        Assert.Equal(0, list.Controller._diffMove);
        // Cells are placed from their neighbours, so their places may carry the drift; far below a pixel.
        Assert.Equal(list.Controller._marginTop, list.Placement(list.Controller._cellLinkList.First!.Value).Position, 0.01f);
    }

    [Fact]
    public void At_the_end_of_the_list_the_last_live_cell_shows_the_last_item()
    {
        var list = new ScrollListScene();
        list.Step();

        list.ScrollBy(5000);

        var controller = list.Controller;
        // The content of 1200 less the viewport of 300 leaves 900 to scroll, however much more was
        // asked for.
        Assert.Equal(900, list.Scroll);
        // Eight cells for nine items can move on by one only, so the index ends at 1 and the last
        // cell holds the last item.
        Assert.Equal(9, controller._cellNum + controller._cellDataIndex);
        Assert.Equal((950f, 250f), list.Placement(controller._cellLinkList.Last!.Value));
        AssertShowsItsItems(list, ScrollListScene.DemoHeights);
    }

    [Fact]
    public void A_list_shorter_than_its_pool_could_hold_never_recycles_but_logs_each_frame_the_first_cell_is_out_of_view()
    {
        var list = new ScrollListScene(viewportLength: 100);
        list.Step();
        // Three items of 320 units in all get three cells, so there is no further item for a cell
        // to take over.
        list.Controller.Refresh(list.Items(10, 300, 10));
        list.Step();
        var placements = list.Children.Select(list.Placement).ToArray();

        // To the very end, 320 - 100; the first cell ends at 10 and is far out of view.
        list.ScrollBy(220);
        list.Step(2);

        // One line for the frame within ScrollBy and two for the steps after it.
        Assert.Equal(3, list.Log.Lines.Count(l => l == "ScrollDown"));
        Assert.Equal(0, list.Controller._cellDataIndex);
        Assert.Equal(placements, list.Children.Select(list.Placement));
    }

    [Fact]
    public void Pulling_the_content_past_its_start_never_moves_the_index_below_zero()
    {
        var list = new ScrollListScene();
        list.Step();

        // An elastic pull, beyond what a drag of the scroll view allows.
        list.Content.AnchoredPosition = new Vector2(0, -80);
        list.Step(2);

        Assert.Equal(0, list.Controller._cellDataIndex);
        // The hook sees the pull in both frames and logs it, yet has no earlier item to go to, so
        // index and first cell stay put.
        Assert.Equal(2, list.Log.Lines.Count(l => l == "ScrollUp"));
        Assert.Equal(0, list.Placement(list.Controller._cellLinkList.First!.Value).Position);
    }

    [Fact]
    public void A_drag_of_the_player_scrolls_the_list_through_the_real_scroll_view()
    {
        var list = new ScrollListScene();
        list.Step();
        var input = list.Scene.Input;
        // The pointer is given in screen units while the distances here are meant in canvas units,
        // so each point is converted.
        Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y), input.ScreenSize);

        // Pressed at 250, moved to 400 and then 480: 230 canvas units in two moves. The release
        // leaves the pointer where it is and adds nothing.
        input.PointerPosition = Screen(250, 250);
        input.PointerPressed = input.PointerHeld = true;
        list.Step();
        input.PointerPosition = Screen(250, 400);
        list.Step();
        input.PointerPosition = Screen(250, 480);
        list.Step();
        input.PointerHeld = false;
        input.PointerReleased = true;
        list.Step();

        Assert.Equal(230, list.Scroll);
        // At 230 the first item, which ends at 100, is out of view, while the second reaches from
        // 100 to 250 and is still partly seen.
        Assert.Equal(1, list.Controller._cellDataIndex);
        AssertShowsItsItems(list, ScrollListScene.DemoHeights);
    }

    [Fact]
    public void Frames_without_scrolling_move_no_cell()
    {
        var list = new ScrollListScene();
        list.Step();
        list.Controller.Refresh(list.Items(LongHeights));
        list.ScrollBy(1333);
        // Taken once the scroll has settled, so any later change comes from the idle frames.
        var placements = list.Children.Select(list.Placement).ToArray();
        int logged = list.Log.Lines.Count;

        list.Step(5);

        Assert.Equal(placements, list.Children.Select(list.Placement));
        Assert.Equal(logged, list.Log.Lines.Count);
    }

    /// <summary>
    /// The k-th live cell shows item _cellDataIndex + k at that item's place and length; the first live cell
    /// starts at or above the viewport's top and the live cells reach its bottom unless the list ends first.
    /// </summary>
    private static void AssertShowsItsItems(ScrollListScene list, float[] lengths)
    {
        var controller = list.Controller;
        // Running sums without margins or gaps, so the check fits only lists built with neither.
        // The sums must be exact, as the comparison below allows no tolerance; the whole-number
        // heights used here keep them so.
        var positions = new float[lengths.Length];
        for (int i = 1; i < lengths.Length; i++)
            positions[i] = positions[i - 1] + lengths[i - 1];
        int first = controller._cellDataIndex;
        var shown = controller._cellLinkList.Select(list.Placement).ToArray();
        var expected = Enumerable.Range(first, controller._cellNum).Select(i => (positions[i], lengths[i])).ToArray();
        Assert.Equal(expected, shown);
        // At a scroll of 230 with index 1, the first cell starts at 100, which is above the top; a
        // start beyond 230 would leave a hole there.
        Assert.True(positions[first] <= list.Scroll, $"The first live cell starts at {positions[first]}, below the top at {list.Scroll}.");
        float end = shown[^1].Item1 + shown[^1].Item2;
        // With no items left to show, the cells need not reach the bottom: for the demonstration
        // list that is index 1 plus 8 cells, equal to 9 items.
        bool atEnd = first + controller._cellNum == lengths.Length;
        // The 300 is the default viewport length, so callers must not pass a list with another
        // one.
        Assert.True(atEnd || end >= list.Scroll + 300, $"The live cells end at {end}, above the bottom at {list.Scroll + 300}.");
    }
}
