/*
 * Checks which widget receives a tap when several lie under the pointer or the pointer is outside
 * the game's picture. Each test lays out named buttons that write to one list, taps a canvas point
 * and compares the list, so both the receiver and any unwanted second receiver are seen. The first
 * theory builds one common scene and lets a Setup value add a cover or move things before the tap.
 */
using System.Numerics;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class PointerHitTests
{
    /// <summary>
    /// The Cover values differ in how the cover is drawn or whether it is shown, not in where it
    /// lies: it contains the tapped point in all of them.
    /// </summary>
    public enum Setup
    {
        Plain,
        CoverOnTop,
        CoverHidden,
        CoverIsLabel,
        CoverOnHigherCanvas,
        CoverOnLowerCanvas,
        ButtonScrolledOutOfView,
    }

    [Theory]
    [InlineData(Setup.Plain, "Button")]
    [InlineData(Setup.CoverOnTop, "Cover")]
    [InlineData(Setup.CoverHidden, "Button")]
    [InlineData(Setup.CoverIsLabel, "Button")]
    [InlineData(Setup.CoverOnHigherCanvas, "Cover")]
    [InlineData(Setup.CoverOnLowerCanvas, "Button")]
    [InlineData(Setup.ButtonScrolledOutOfView, "")]
    public void The_topmost_visible_unclipped_target_takes_the_press(Setup setup, string expected)
    {
        var h = new SceneHarness();
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        // The viewport spans 100 to 500 on both axes. Content and button start at its lower left
        // corner, so the button covers 100 to 300 across and 100 to 200 up, and (150, 150) is
        // inside it.
        var scroll = h.AddPanel("Viewport", canvas, new Vector2(100, 100), new Vector2(400, 400)).Owner.Add<ScrollView>();
        var content = h.AddRect("Content", scroll, Vector2.Zero, new Vector2(400, 400));
        scroll.Content = content;
        var button = h.AddButton("Button", content, Vector2.Zero, new Vector2(200, 100), clicks);
        var point = new Vector2(150, 150);
        switch (setup)
        {
            case Setup.CoverOnTop:
                // A later sibling of the viewport is drawn over it and all it holds, so the cover
                // wins although the button is nested deeper.
                h.AddButton("Cover", canvas, Vector2.Zero, new Vector2(300, 300), clicks);
                break;
            case Setup.CoverHidden:
                h.AddButton("Cover", canvas, Vector2.Zero, new Vector2(300, 300), clicks).Owner.SetActive(false);
                break;
            case Setup.CoverIsLabel:
                var label = h.AddRect("Cover", canvas, Vector2.Zero, new Vector2(300, 300)).Owner.Add<Label>();
                // The label gets a working button with a handler, so the expected "Button" shows
                // that a label does not catch the pointer, rather than that nobody was listening.
                label.Owner.Add<Button>().OnClick.Bind(() => clicks.Add("Cover"));
                break;
            case Setup.CoverOnHigherCanvas:
                // The sorting order decides between canvases: 1 puts the cover above the first
                // canvas, and -1 in the next case puts it below, even though both canvases are
                // created later.
                h.AddButton("Cover", h.AddCanvas("Over", 1), Vector2.Zero, new Vector2(300, 300), clicks);
                break;
            case Setup.CoverOnLowerCanvas:
                h.AddButton("Cover", h.AddCanvas("Under", -1), Vector2.Zero, new Vector2(300, 300), clicks);
                break;
            case Setup.ButtonScrolledOutOfView:
                // The button now lies below the viewport, where it is not drawn.
                button.AnchoredPosition = new Vector2(0, -200);
                point = new Vector2(150, 50);
                break;
        }

        h.Tap(point);

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_press_on_a_child_graphic_goes_to_the_nearest_widget_above_it()
    {
        var h = new SceneHarness();
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        var outer = h.AddButton("Outer", canvas, Vector2.Zero, new Vector2(500, 500), clicks);
        var inner = h.AddButton("Inner", outer, Vector2.Zero, new Vector2(200, 200), clicks);
        // The icon has no button of its own, so the tap at (25, 25) climbs to its parent "Inner"
        // and stops there. "Outer" also contains that point but must not click as well; it is
        // reached at (400, 400), outside "Inner".
        h.AddPanel("Icon", inner, Vector2.Zero, new Vector2(50, 50));

        h.Tap(new Vector2(25, 25));
        h.Tap(new Vector2(400, 400));

        Assert.Equal(["Inner", "Outer"], clicks);
    }

    // A window wider than the game shows bars beside it, where nothing of the game is drawn or pressed.
    [Theory]
    [InlineData(1050, "Inside")]
    [InlineData(1180, "")]
    public void A_press_in_the_bars_beside_the_game_reaches_nothing_there(float canvasX, string expected)
    {
        var h = new SceneHarness();
        // Set before the tap, since it decides which part of the screen the game fills.
        h.Scene.Input.ScreenSize = new Vector2(2160, 1920);
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        h.AddButton("Inside", canvas, new Vector2(1000, 100), new Vector2(80, 100), clicks);
        // Spans 1100 to 1300, so the tap at 1180 lies within its rectangle. The empty result
        // therefore comes from the bars, not from a lack of anything to hit. "Inside" ends at
        // 1080.
        h.AddButton("Beyond", canvas, new Vector2(1100, 100), new Vector2(200, 100), clicks);

        h.Tap(new Vector2(canvasX, 150));

        Assert.Equal(expected, string.Join(",", clicks));
    }
}
