/*
 * Checks how the scroll controller sizes its pool of cells, places them and measures the content,
 * and what Refresh and AddData change. The tests build a ScrollListScene, step it, often hand the
 * controller another list and step again, then compare the controller's fields with the cells in
 * the scene. Expected numbers follow from the demonstration list: nine items of 100, 150, 50, 200,
 * 100, 150, 100, 100 and 250 units, 1200 in all.
 */
using Kelvaro.Game.Panels.DataScroller;

namespace Kelvaro.Game.Tests.Panels.DataScroller;

public class ScrollControllerPoolTests
{
    [Fact]
    public void The_demonstration_list_fills_a_300_unit_viewport_with_8_cells_placed_one_after_another()
    {
        var list = new ScrollListScene();

        list.Step();

        var controller = list.Controller;
        Assert.Equal(9, controller._cellDataList.Count);
        Assert.Equal(8, controller._cellNum);
        Assert.Equal(8, list.Children.Count);
        Assert.Equal(list.Children, controller._cellLinkList);
        Assert.Equal([0f, 100, 250, 300, 500, 600, 750, 850, 950], controller._cellPositionList);
        Assert.Equal(1200, list.ContentLength);
        // Pairs of position and length. The ninth item has a position, 950, but no cell until the
        // list is scrolled.
        Assert.Equal(
            [(0f, 100f), (100, 150), (250, 50), (300, 200), (500, 100), (600, 150), (750, 100), (850, 100)],
            list.Children.Select(list.Placement));
    }

    // Pool size: enough cells of the smallest size to overflow the viewport, plus one, at most one per item.
    [Theory]
    [InlineData(300f, 0f, 0f, 8)]
    [InlineData(300f, 100f, 0f, 6)]
    [InlineData(300f, 0f, 10f, 7)]
    [InlineData(250f, 0f, 0f, 7)]
    [InlineData(1000f, 0f, 0f, 9)]
    [InlineData(0f, 0f, 0f, 2)]
    public void The_pool_is_sized_from_the_smallest_cell(float viewport, float marginTop, float space, int pool)
    {
        // With the smallest cell at 50, a viewport of 300 is filled by 6 and overflowed by 7, and
        // one more makes 8. A top margin of 100 leaves 200, so 5 and one more; a gap of 10 makes
        // each cell count as 60, so 6 and one more. A viewport of 1000 would ask for 22 but there
        // are only 9 items.
        var list = new ScrollListScene(viewportLength: viewport, marginTop: marginTop, space: space);

        list.Step();

        Assert.Equal(pool, list.Controller._cellNum);
        Assert.Equal(pool, list.Children.Count);
    }

    [Theory]
    [InlineData(new float[] { 100, 100 }, 2)]
    [InlineData(new float[] { 10, 300, 10 }, 3)]
    [InlineData(new float[] { 400 }, 1)]
    [InlineData(new float[] { 100, 100, 100, 100, 100 }, 5)]
    [InlineData(new float[] { 100, 100, 100, 100, 100, 100 }, 5)]
    public void Refreshing_with_other_lists_sizes_the_pool_for_them(float[] lengths, int pool)
    {
        var list = new ScrollListScene();
        list.Step();

        // Cells of 100 need a pool of 5 for 300 units: two items give 2, while a sixth item adds
        // no cell. The tiny cells of the second row would ask for many, but its three items are
        // the limit.
        list.Controller.Refresh(list.Items(lengths));
        list.Step();

        Assert.Equal(pool, list.Controller._cellNum);
        Assert.Equal(pool, list.Children.Count);
    }

    [Theory]
    [InlineData(ScrollController.Mode.Vertical, 0f, 0f, 0f)]
    [InlineData(ScrollController.Mode.Vertical, 20f, 30f, 5f)]
    [InlineData(ScrollController.Mode.Horizontal, 20f, 30f, 5f)]
    // So large that the order of the sums shows in the last bits: the trailing margin comes last.
    [InlineData(ScrollController.Mode.Vertical, 0f, 33554432f, 0f)]
    public void The_content_is_as_long_as_the_margins_cells_and_gaps(ScrollController.Mode mode, float marginTop, float marginBottom, float space)
    {
        var list = new ScrollListScene(mode, marginTop: marginTop, marginBottom: marginBottom, space: space);
        list.Step();

        list.Controller.Refresh(list.Items(ScrollListScene.DemoHeights));
        list.Step();

        // Nine cells have eight gaps between them, and none next to the margins. Margins of 20 and
        // 30 with gaps of 5 give 20 + 1200 + 40 + 30 = 1290.
        Assert.Equal(marginTop + 1200 + 8 * space + marginBottom, list.ContentLength);
        Assert.Equal(marginTop, list.Controller._cellPositionList[0]);
        // The third cell lies behind two cells and two gaps: 20 + 250 + 10 = 280 in the same case.
        Assert.Equal(marginTop + 100 + 150 + 2 * space, list.Controller._cellPositionList[2]);
        Assert.Equal(list.Controller._cellPositionList.Take(list.Controller._cellNum), list.Children.Select(c => list.Placement(c).Position));
    }

    [Fact]
    public void An_empty_list_has_only_its_margins_no_cells_and_a_frame_hook_that_does_nothing()
    {
        var list = new ScrollListScene(marginTop: 20, marginBottom: 30);
        list.Step();

        list.Controller.Refresh([]);
        list.Step();
        // The content is pushed out of place so that the hook would have a reason to act if there
        // were any cells.
        list.Content.AnchoredPosition = new System.Numerics.Vector2(0, 200);
        // Counted after the push and before the steps, so any line the idle hook wrote would show
        // as a difference.
        int logged = list.Log.Lines.Count;
        list.Step(3);

        Assert.Equal(50, list.ContentLength);
        Assert.Equal(0, list.Controller._cellNum);
        Assert.Empty(list.Children);
        Assert.Empty(list.Controller._cellLinkList);
        Assert.Equal(logged, list.Log.Lines.Count);
    }

    [Fact]
    public void Refresh_with_a_shorter_list_destroys_the_surplus_and_a_longer_one_creates_what_is_missing()
    {
        var list = new ScrollListScene();
        list.Step();
        // Taken before scrolling, so the comparison below holds the very same objects to have
        // survived both the recycling and the refresh, in the same order.
        var kept = list.Children.Take(4).ToArray();
        list.ScrollBy(400);

        // The space key makes the scene's next step swap in a list of four items, 600 units long,
        // without a call to Refresh here.
        list.Scene.Input.SpacePressed = true;
        list.Step();

        Assert.Equal(kept, list.Children);
        Assert.Equal(kept, list.Controller._cellLinkList);
        Assert.Equal([(0f, 100f), (100, 200), (300, 100), (400, 200)], list.Children.Select(list.Placement));
        Assert.Equal(600, list.ContentLength);
        Assert.Equal(0, list.Scroll);
        Assert.Equal(0, list.Controller._cellDataIndex);
        Assert.Equal(0, list.Controller._diffMove);

        // Scrolled away first, so that the return to 0 is the work of the refresh.
        list.ScrollBy(150);
        list.Controller.Refresh(list.Items(ScrollListScene.DemoHeights));
        list.Step();

        Assert.Equal(8, list.Children.Count);
        Assert.Equal(kept, list.Children.Take(4));
        Assert.Equal(0, list.Scroll);
        Assert.Equal([0f, 100, 250, 300, 500, 600, 750, 850], list.Children.Select(c => list.Placement(c).Position));
    }

    [Fact]
    public void Added_data_waits_for_the_next_refresh()
    {
        var list = new ScrollListScene();
        list.Step();

        list.Controller.AddData(new CellDataBase(100, 40));
        list.Step();

        // The item is in the data at once, but positions, length and cells still describe the nine
        // items of the last refresh.
        Assert.Equal(10, list.Controller._cellDataList.Count);
        Assert.Equal(1200, list.ContentLength);
        Assert.Equal(9, list.Controller._cellPositionList.Count);
        Assert.Equal(8, list.Children.Count);
    }

    [Fact]
    public void Cell_data_takes_over_the_size_of_another()
    {
        var data = new CellDataBase(10, 20);

        data.SetData(new CellDataBase(30, 40));

        Assert.Equal(new System.Numerics.Vector2(30, 40), data.GetCellSize());
    }
}
