/*
 * Tests three small UI helpers: an event that runs when a toggle turns on, a filter that drops
 * rapid repeated presses, and a plain list of tap handlers. Each test builds a bare scene object,
 * binds counters to the helper's events and calls its methods directly, without taps on the
 * screen. The Mash helper prepares the press filter, whose block wears off only as frames are
 * stepped.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class UiHelperTests
{
    [Fact]
    public void A_toggle_extension_runs_its_event_each_time_the_toggle_turns_on_and_never_when_it_turns_off()
    {
        var game = new TestGame();
        var item = game.Scene.Create("Switch");
        item.Add<UiRect>();
        var toggle = item.Add<Toggle>();
        var extension = item.Add<ToggleExtention>();
        // The extension hears of changes only through this binding; it receives both directions
        // and passes on only the switch to on.
        toggle.OnValueChanged.Bind(extension.OnChange);
        int runs = 0;
        extension.sceneEvent.Bind(() => runs++);
        game.RunFrames(1);

        toggle.IsOn = true;
        Assert.Equal(1, runs);
        toggle.IsOn = false;
        Assert.Equal(1, runs);
        toggle.IsOn = true;
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// The block adds up frame time: 0.02 + 0.02 is still blocked and 0.06 is through. Exactly 0.05
    /// s still blocks, and a frame of zero length takes nothing off.
    /// </summary>
    [Theory]
    // Frame lengths after a press, and whether a press right after each frame gets through.
    [InlineData(new[] { 0.02, 0.02, 0.02 }, new[] { false, false, true })]
    [InlineData(new[] { 0.05, 0.01 }, new[] { false, true })]
    [InlineData(new[] { 0.0625 }, new[] { true })]
    [InlineData(new[] { 0.0 }, new[] { false })]
    public void Button_mash_lets_one_press_through_per_block(double[] frames, bool[] passesAfter)
    {
        var game = new TestGame();
        var (mash, presses) = Mash(game);

        mash.OnPointerDown();
        mash.OnPointerDown();
        Assert.Equal(1, presses());

        for (int i = 0; i < frames.Length; i++)
        {
            int before = presses();
            game.Scene.Step(frames[i]);
            mash.OnPointerDown();
            Assert.Equal(passesAfter[i], presses() > before);
            // A press that gets through starts a new block, so any further frame would be measured
            // from a different point.
            if (passesAfter[i])
                return;
        }
    }

    [Fact]
    public void A_press_while_blocked_does_not_lengthen_the_block()
    {
        var game = new TestGame();
        var (mash, presses) = Mash(game);
        mash.OnPointerDown();

        game.Scene.Step(0.03);
        mash.OnPointerDown();
        game.Scene.Step(0.03);
        // 0.06 s after the first press this one passes. Had the blocked press at 0.03 s restarted
        // the block, only half that time would count and the total would stay at 1.
        mash.OnPointerDown();

        Assert.Equal(2, presses());
    }

    [Fact]
    public void Button_mash_passes_the_other_pointer_events_unchanged()
    {
        var game = new TestGame();
        var (mash, _) = Mash(game);
        int ups = 0, clicks = 0;
        mash.PointerUpEntries.Bind(() => ups++);
        mash.PointerClickEntries.Bind(() => clicks++);

        mash.OnPointerDown();
        mash.OnPointerDown();
        mash.OnPointerUp();
        mash.OnPointerUp();
        mash.OnPointerClick();

        // Only the second press down is dropped; both releases and the click arrive, although the
        // block is still in force.
        Assert.Equal((2, 1), (ups, clicks));
    }

    private static (BlockButtonMash Mash, Func<int> Presses) Mash(TestGame game)
    {
        game.RunFrames(1);
        var item = game.Scene.Create("Mashed");
        item.Add<UiRect>();
        var mash = item.Add<BlockButtonMash>();
        int presses = 0;
        mash.PointerDownEntries.Bind(() => presses++);
        // Its first frame: from here on only presses and the frames the test steps move it.
        game.Scene.Step(0);
        // The returned function reads the captured counter at each call, so callers see presses
        // made after this method has ended; a plain int would stay at 0.
        return (mash, () => presses);
    }

    [Fact]
    public void Tap_events_run_every_bound_handler_in_order_on_each_call()
    {
        var game = new TestGame();
        var tap = game.Scene.Create("Taps").Add<TapEvents>();
        var calls = new List<string>();
        tap.sceneEvent.Bind(() => calls.Add("points"));
        tap.sceneEvent.Bind(() => calls.Add("sound"));

        tap.InvokeEvent();
        tap.InvokeEvent();

        Assert.Equal(["points", "sound", "points", "sound"], calls);
    }
}
