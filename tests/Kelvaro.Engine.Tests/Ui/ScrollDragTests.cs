/*
 * Checks that a scroll view follows drags and the wheel, stays within its range and takes the
 * click away from a button that is dragged. Setup builds the same view for each test, and the
 * tests read the result from the content's anchored position. The content is 1000 tall in a
 * viewport of 400, so it can scroll by 600 and larger movements stop there.
 */
using System.Numerics;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class ScrollDragTests
{
    /// <summary>
    /// The content's top meets the viewport's top at 500, which puts the item between 400 and 500
    /// and this point in its middle.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 450);

    [Theory]
    [InlineData(0, 15, 0, "Item")]
    // A press may wander up to the threshold of 20 canvas units and still click.
    [InlineData(0, 20, 0, "Item")]
    [InlineData(0, 20.5f, 20.5f, "")]
    [InlineData(0, 60, 60, "")]
    [InlineData(0, 1000, 600, "")]
    [InlineData(0, -60, 0, "")]
    [InlineData(60, 0, 0, "")]
    public void Dragging_the_content_scrolls_it_with_the_pointer_and_cancels_the_click(float dx, float dy, float scrolled, string clicks)
    {
        var (h, view, heard) = Setup();

        h.Press(OnButton);
        // Moves in two steps, so a drag of 20.5 is still under the threshold at 10.25 and passes
        // it with the second. The full 20.5 is then scrolled, the part before the threshold
        // included.
        h.Drag(OnButton + new Vector2(dx / 2, dy / 2));
        h.Drag(OnButton + new Vector2(dx, dy));
        h.Release(OnButton + new Vector2(dx, dy));

        Assert.Equal(new Vector2(0, scrolled), view.Content!.AnchoredPosition);
        // A sideways drag of 60 ends at (210, 450), still on the item, and scrolls nothing, yet it
        // also loses the click: distance in either direction counts.
        Assert.Equal(clicks, string.Join(",", heard));
    }

    [Theory]
    [InlineData(-1, 120)]
    [InlineData(-3, 360)]
    [InlineData(-10, 600)]
    [InlineData(2, 0)]
    public void The_wheel_scrolls_the_view_under_the_pointer(float notches, float scrolled)
    {
        var (h, view, _) = Setup();

        h.Wheel(OnButton, notches);
        // Outside the viewport, so it must add nothing; counted twice, one notch would give 240
        // instead of 120.
        h.Wheel(new Vector2(900, 900), notches);

        Assert.Equal(new Vector2(0, scrolled), view.Content!.AnchoredPosition);
    }

    [Fact]
    public void Normalised_positions_follow_the_scroll_and_set_it()
    {
        var (h, view, _) = Setup();

        h.Wheel(OnButton, -1.5f);
        // One and a half notches scroll 180 of 600, and 1 - 180 / 600 = 0.7. The position is 1 at
        // the top and 0 at the bottom.
        Assert.Equal(0.7f, view.VerticalNormalizedPosition, 5);

        view.VerticalNormalizedPosition = 0;
        Assert.Equal(600, view.Content!.AnchoredPosition.Y);
    }

    // A 400 x 400 viewport over content 1000 tall whose top sits at the viewport's top.
    private static (SceneHarness H, ScrollView View, List<string> Clicks) Setup()
    {
        var h = new SceneHarness();
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        var viewport = h.AddPanel("Viewport", canvas, new Vector2(100, 100), new Vector2(400, 400));
        var view = viewport.Owner.Add<ScrollView>();
        var content = h.Scene.Create("Content", viewport.Transform).Add<UiRect>();
        // Anchored along the viewport's top edge with the pivot at the top, so an anchored Y of 0
        // means not scrolled and a growing Y moves the content up.
        content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        view.Content = content;
        h.AddButton("Item", content, new Vector2(0, 1000 - 100), new Vector2(400, 100), clicks);
        return (h, view, clicks);
    }
}
