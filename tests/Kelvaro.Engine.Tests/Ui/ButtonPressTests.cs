/*
 * Feeds pointer input to a scene frame by frame and checks which buttons click and what pointer
 * triggers hear. Callbacks append to a list, so the assertions check order and repeats as well as
 * whether something fired. Most tests use the harness's press, drag, release and tap; one writes
 * the input state itself to pack several pointer events into a single frame. TwoButtons builds the
 * layout shared by the tests that need a miss or a neighbour.
 */
using System.Numerics;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class ButtonPressTests
{
    /// <summary>
    /// These points match TwoButtons: A spans 0 to 100 on both axes, B spans 200 to 300 across, and
    /// (800, 800) lies outside both.
    /// </summary>
    private static readonly Vector2 OnA = new(50, 50);
    private static readonly Vector2 OnB = new(250, 50);
    private static readonly Vector2 OnNothing = new(800, 800);

    /// <summary>
    /// Down point, up point, then the comma-joined names of the clicked buttons; an empty string
    /// means no click. The second row moves from (50, 50) to (80, 80), still inside A, so movement
    /// alone does not cancel a click.
    /// </summary>
    public static TheoryData<Vector2, Vector2, string> Presses => new()
    {
        { OnA, OnA, "A" },
        { OnA, OnA + new Vector2(30, 30), "A" },
        { OnA, OnB, "" },
        { OnA, OnNothing, "" },
        { OnNothing, OnA, "" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_on_release_only_when_pressed_and_released_over_itself(Vector2 down, Vector2 up, string expected)
    {
        var (h, clicks) = TwoButtons();

        h.Press(down);
        Assert.Empty(clicks);
        h.Release(up);

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_press_held_over_several_frames_clicks_once_on_release()
    {
        var (h, clicks) = TwoButtons();

        h.Press(OnA);
        h.Drag(OnA + new Vector2(5, 0));
        h.Drag(OnA);
        h.Release(OnA);
        // Idle frames after the release would expose a click that repeats.
        h.Step(3);

        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_swallows_the_press_without_clicking()
    {
        var h = new SceneHarness();
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        // Both buttons cover (50, 50), so a press falling through the disabled one would put
        // "Under" in the list.
        h.AddButton("Under", canvas, Vector2.Zero, new Vector2(400, 400), clicks);
        var disabled = h.AddButton("Disabled", canvas, Vector2.Zero, new Vector2(100, 100), clicks);
        disabled.Owner.Get<Button>()!.Interactable = false;

        h.Tap(OnA);
        Assert.Empty(clicks);

        disabled.Owner.Get<Button>()!.Interactable = true;
        h.Tap(OnA);
        Assert.Equal(["Disabled"], clicks);
    }

    [Fact]
    public void A_button_hidden_between_press_and_release_does_not_click()
    {
        var (h, clicks) = TwoButtons();

        h.Press(OnA);
        // TwoButtons adds A first, which makes it child 0 of the canvas.
        var a = h.Scene.Roots.Single(r => r.Name == "Canvas").Transform.GetChild(0).Owner;
        a.SetActive(false);
        h.Release(OnA);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pointer_trigger_hears_down_on_press_then_up_and_click_on_release()
    {
        var h = new SceneHarness();
        var heard = new List<string>();
        var canvas = h.AddCanvas();
        var panel = h.AddPanel("Trigger", canvas, Vector2.Zero, new Vector2(100, 100));
        var trigger = panel.Owner.Add<PointerTrigger>();
        trigger.PointerDownEntries.Bind(() => heard.Add("down"));
        trigger.PointerUpEntries.Bind(() => heard.Add("up"));
        trigger.PointerClickEntries.Bind(() => heard.Add("click"));

        h.Press(OnA);
        Assert.Equal(["down"], heard);
        h.Release(OnA);
        Assert.Equal(["down", "up", "click"], heard);

        // Released elsewhere, the trigger still hears the up that pairs with its down, but no
        // click.
        heard.Clear();
        h.Press(OnA);
        h.Release(OnNothing);
        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void A_pointer_trigger_on_a_button_hears_the_press_that_clicks_the_button()
    {
        var h = new SceneHarness();
        var heard = new List<string>();
        var canvas = h.AddCanvas();
        // Button and trigger write to one list, which fixes their relative order: down first, then
        // the button's click.
        var button = h.AddButton("A", canvas, Vector2.Zero, new Vector2(100, 100), heard);
        button.Owner.Add<PointerTrigger>().PointerDownEntries.Bind(() => heard.Add("down"));

        h.Tap(OnA);

        Assert.Equal(["down", "A"], heard);
    }

    // A frame can end a press held from before, hold whole clicks and start a press it ends held: in that order.
    [Fact]
    public void The_clicks_between_two_frames_come_after_the_release_of_a_held_press_and_before_a_new_press()
    {
        var h = new SceneHarness();
        var heard = new List<string>();
        var canvas = h.AddCanvas();
        var button = h.AddButton("A", canvas, Vector2.Zero, new Vector2(100, 100), heard);
        var trigger = button.Owner.Add<PointerTrigger>();
        trigger.PointerDownEntries.Bind(() => heard.Add("down"));
        trigger.PointerUpEntries.Bind(() => heard.Add("up"));
        h.Press(OnA);

        // One frame releases the press held since before, makes two whole clicks and begins
        // another press. The first "down" was heard earlier; this step adds "up, A", then "down,
        // up, A" twice, then a last "down".
        var input = h.Scene.Input;
        (input.PointerReleased, input.PointerClicks, input.PointerPressed, input.PointerHeld) = (true, 2, true, true);
        h.Step();

        Assert.Equal(["down", "up", "A", "down", "up", "A", "down", "up", "A", "down"], heard);
        // Ending the last press gives the fourth click: one held, two whole, one here.
        h.Release(OnA);
        Assert.Equal(4, heard.Count(e => e == "A"));
    }

    private static (SceneHarness H, List<string> Clicks) TwoButtons()
    {
        var h = new SceneHarness();
        var clicks = new List<string>();
        var canvas = h.AddCanvas();
        h.AddButton("A", canvas, Vector2.Zero, new Vector2(100, 100), clicks);
        h.AddButton("B", canvas, new Vector2(200, 0), new Vector2(100, 100), clicks);
        return (h, clicks);
    }
}
