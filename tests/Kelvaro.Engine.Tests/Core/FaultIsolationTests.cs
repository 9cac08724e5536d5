/*
 * Checks that an exception in a script hook, routine, tween setter or button handler is reported
 * through the scene's Faulted event and harms nothing else. Each test takes a lenient harness,
 * puts something broken beside something healthy, and steps the scene. It then expects the healthy
 * one to have done all its work and the collected faults to hold the broken one's exception.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Core;

public class FaultIsolationTests
{
    /// <summary>Throws from the hook it is told to, every time that hook runs.</summary>
    private sealed class Faulty : Script
    {
        public string FailIn { get; init; } = "";

        public override void OnFirstFrame() => FailIf("first");

        public override void OnFrame() => FailIf("frame");

        public override void OnSuspend(bool paused) => FailIf("suspend");

        public override void OnQuit() => FailIf("quit");

        private void FailIf(string hook)
        {
            if (hook == FailIn)
                throw new InvalidOperationException($"broken {hook}");
        }
    }

    /// <summary>A scene that logs faults and goes on, as the game does, with the faults it saw.</summary>
    private static (SceneHarness Harness, List<Exception> Faults) Lenient()
    {
        var h = new SceneHarness();
        // Delegates to the same static method compare equal, so this removes the harness's handler
        // although it names a new delegate. With it attached, a fault would be rethrown out of the
        // step instead of being collected.
        h.Scene.Faulted -= ExceptionDispatchInfo.Throw;
        var faults = new List<Exception>();
        h.Scene.Faulted += faults.Add;
        return (h, faults);
    }

    [Theory]
    [InlineData("first")]
    [InlineData("frame")]
    [InlineData("suspend")]
    [InlineData("quit")]
    public void A_script_that_throws_is_logged_and_the_scripts_after_it_still_run(string hook)
    {
        var (h, faults) = Lenient();
        var log = new List<string>();
        // Created before After and Listener, so the fault comes ahead of their hooks.
        h.Scene.Create("Broken").Add(new Faulty { FailIn = hook });
        HookRecorder.AddTo(h.Scene.Create("After"), "after", log);
        bool suspended = false, quit = false;
        h.Scene.Create("Listener").Add(new SaveListener(() => suspended = true, () => quit = true));
        h.Scene.Load();

        h.Step(2);
        h.Scene.Suspend(true);
        h.Scene.Quit();

        Assert.Contains("after:first", log);
        Assert.Equal(2, log.Count(entry => entry == "after:frame"));
        Assert.True(suspended && quit);
        // A broken frame hook can fault on both steps, so faults are compared by message to let
        // one check serve all four hooks.
        var fault = Assert.Single(faults.DistinctBy(f => f.Message));
        Assert.Equal($"broken {hook}", fault.Message);
        Assert.Contains(h.Log.Lines, line => line.Contains($"broken {hook}") && line.Contains("Faulty"));
    }

    [Fact]
    public void A_routine_that_throws_stops_alone()
    {
        var (h, faults) = Lenient();
        var log = new List<string>();
        var script = HookRecorder.AddTo(h.Scene.Create("Host"), "host", log);
        h.Scene.Load();
        var broken = script.StartRoutine(ThrowsOnSecondRun());
        var healthy = script.StartRoutine(script.Ticks(() => null));

        h.Step(3);

        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        // One tick when the routine starts and one in each of three steps: 1 + 3 = 4.
        Assert.Equal(4, log.Count(entry => entry == "host:tick"));
        Assert.Single(faults);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_dropped_and_the_others_finish()
    {
        var (h, faults) = Lenient();
        h.Scene.Load();
        float healthy = 0;
        // Added ahead of the healthy tween and ten times as long: if it were kept, it would fault
        // again on later steps and there would be more than a single fault.
        h.Scene.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1);
        h.Scene.Tweens.To(() => healthy, value => healthy = value, 1f, 0.1).SetEase(Ease.Linear);

        h.Step(4);

        Assert.Equal(1f, healthy);
        Assert.Single(faults);
    }

    [Fact]
    public void A_button_handler_that_throws_does_not_stop_the_frame()
    {
        var (h, faults) = Lenient();
        var log = new List<string>();
        var canvas = h.AddCanvas();
        var button = h.AddPanel("Button", canvas, new Vector2(100, 100), new Vector2(200, 100)).Owner.Add<Button>();
        button.OnClick.Bind(() => throw new InvalidOperationException("bad click"));
        HookRecorder.AddTo(h.Scene.Create("After"), "after", log);
        h.Scene.Load();

        // The middle of the button: 100 + 200 / 2 across and 100 + 100 / 2 down. The tap takes two
        // frames, hence the two frame entries expected of After.
        h.Tap(new Vector2(200, 150));

        Assert.Equal(2, log.Count(entry => entry == "after:frame"));
        Assert.Equal("bad click", Assert.Single(faults).Message);
    }

    /// <summary>
    /// StartRoutine runs this up to the yield, so the exception comes out of the first step and not
    /// out of the call that starts it.
    /// </summary>
    private static IEnumerator ThrowsOnSecondRun()
    {
        yield return null;
        throw new InvalidOperationException("bad routine");
    }

    private sealed class SaveListener(Action onSuspend, Action onQuit) : Script
    {
        public override void OnSuspend(bool paused) => onSuspend();

        public override void OnQuit() => onQuit();
    }
}
