/*
 * Checks the list of graphics that UiDrawOrder collects from a scene: its order, what it leaves
 * out and the clip rectangle attached to each item. The list runs from the first drawn to the
 * last, so later names lie on top. Each test builds canvases and nested panels in a SceneHarness,
 * calls Collect and identifies the results by their owners' names.
 */
using System.Numerics;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class UiDrawOrderTests
{
    [Fact]
    public void Canvases_draw_by_sorting_order_then_scene_order_and_each_tree_parent_first_by_sibling_index()
    {
        var h = new SceneHarness();
        // Created first but given the highest sorting order, so its panel comes last. The other
        // two canvases share an order and keep the order in which they were made.
        var top = h.AddCanvas("Top", sortingOrder: 5);
        var first = h.AddCanvas("First");
        var second = h.AddCanvas("Second");
        h.AddPanel("T", top, Vector2.Zero, new Vector2(10, 10));
        var a = h.AddPanel("A", first, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("A1", a, Vector2.Zero, new Vector2(10, 10));
        var a2 = h.AddPanel("A2", a, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("A2x", a2, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("B", first, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("S", second, Vector2.Zero, new Vector2(10, 10));
        // Moves A2 ahead of A1 after both exist, so creation order and sibling order differ. A2x
        // follows its parent, which puts the whole subtree before A1.
        a2.Transform.SiblingIndex = 0;

        var names = new UiDrawOrder().Collect(h.Scene).Select(i => i.Graphic.Owner.Name);

        Assert.Equal(["A", "A2", "A2x", "A1", "B", "S", "T"], names);
    }

    [Fact]
    public void Hidden_objects_and_their_subtrees_are_left_out_and_come_back_when_shown()
    {
        var h = new SceneHarness();
        var canvas = h.AddCanvas();
        var hidden = h.AddPanel("Hidden", canvas, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("Below", hidden, Vector2.Zero, new Vector2(10, 10));
        h.AddPanel("Shown", canvas, Vector2.Zero, new Vector2(10, 10));
        var hiddenCanvas = h.AddCanvas("HiddenCanvas");
        h.AddPanel("OnHiddenCanvas", hiddenCanvas, Vector2.Zero, new Vector2(10, 10));
        hidden.Owner.SetActive(false);
        hiddenCanvas.Owner.SetActive(false);
        // One instance serves both calls, so a result remembered from the first would miss the
        // panel shown again in between.
        var order = new UiDrawOrder();

        Assert.Equal(["Shown"], order.Collect(h.Scene).Select(i => i.Graphic.Owner.Name));
        hidden.Owner.SetActive(true);
        // "Hidden" returns to its old place before "Shown". "Below" was never switched off itself
        // and comes back with its parent, while the second canvas stays hidden.
        Assert.Equal(["Hidden", "Below", "Shown"], order.Collect(h.Scene).Select(i => i.Graphic.Owner.Name));
    }

    [Fact]
    public void Content_of_scroll_views_is_clipped_to_the_overlap_of_every_viewport_around_it()
    {
        var h = new SceneHarness();
        var canvas = h.AddCanvas();
        var outer = h.AddPanel("Outer", canvas, new Vector2(100, 100), new Vector2(400, 400));
        outer.Owner.Add<ScrollView>();
        // Placed relative to "Outer", so it spans (300, 50) to (700, 350) on the canvas and sticks
        // out of its parent on the right and below.
        var inner = h.AddPanel("Inner", outer, new Vector2(200, -50), new Vector2(400, 300));
        inner.Owner.Add<ScrollView>();
        h.AddPanel("Cell", inner, Vector2.Zero, new Vector2(10, 10));

        var clips = new UiDrawOrder().Collect(h.Scene).ToDictionary(i => i.Graphic.Owner.Name, i => i.Clip);

        // A viewport clips what is inside it, not itself: "Outer" has no clip and "Inner" has only
        // that of "Outer". "Cell" gets the overlap of both, 300 to 500 across and 100 to 350 up.
        Assert.Null(clips["Outer"]);
        Assert.Equal(new CanvasRect(new Vector2(100, 100), new Vector2(500, 500)), clips["Inner"]);
        Assert.Equal(new CanvasRect(new Vector2(300, 100), new Vector2(500, 350)), clips["Cell"]);
    }
}
