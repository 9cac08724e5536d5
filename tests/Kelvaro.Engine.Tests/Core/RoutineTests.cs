/*
 * Pins when routines run: how their waits are timed, when they resume, and what hiding, stopping
 * or reaching the end does to them. Each test starts a routine from a HookRecorder, in its
 * creation hook or after Load, and steps a SceneHarness. The outcome is read from a list the
 * routine writes to and, for its end, from IsRunning.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class RoutineTests
{
    // Frames of 0.05 s; a routine waiting 0.2 s between ticks, started in the first frame.
    [Theory]
    [InlineData(false, 1.0, 10, 3)]
    [InlineData(false, 2.0, 10, 6)]
    [InlineData(false, 0.0, 10, 1)]
    [InlineData(true, 0.0, 10, 3)]
    [InlineData(true, 2.0, 10, 3)]
    public void Waits_run_on_scaled_game_time_or_on_real_time(bool real, double timeScale, int frames, int ticks)
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var recorder = HookRecorder.AddTo(h.Scene.Create("Script"), "s", log);
        recorder.WhenCreated = self => self.StartRoutine(self.Ticks(() => real ? Wait.RealSeconds(0.2) : Wait.Seconds(0.2)));
        h.Scene.Time.TimeScale = timeScale;

        h.Step(frames);

        // Ten frames make 0.5 s of real time. There is one tick at the start and one for each full
        // 0.2 s: 1 + 2 = 3 at scale 1, 1 + 5 = 6 at scale 2 (1.0 s of game time), 1 at scale 0,
        // and 3 on real time at either scale.
        Assert.Equal(ticks, log.Count(e => e == "s:tick"));
    }

    [Fact]
    public void A_wait_resumes_in_the_first_frame_its_time_is_reached_despite_rounding()
    {
        var h = new SceneHarness();
        var ticks = new List<double>();
        var recorder = h.Scene.Create("Script").Add<HookRecorder>();
        h.Scene.Load();
        recorder.StartRoutine(Loop());

        h.Step(61, 1.0 / 60);

        // Sums of 1/60 can fall a hair short of 0.1. Rounding hides that error but not a resume
        // one frame late, which would show as about 0.116667.
        Assert.Equal([0.0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1.0], ticks.Select(t => Math.Round(t, 6)));

        IEnumerator<object?> Loop()
        {
            while (true)
            {
                ticks.Add(h.Scene.Time.Time);
                yield return Wait.Seconds(0.1);
            }
        }
    }

    [Fact]
    public void A_routine_does_not_run_while_its_object_is_hidden()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var item = h.Scene.Create("Script");
        var recorder = HookRecorder.AddTo(item, "s", log);
        recorder.WhenCreated = self => self.StartRoutine(self.Ticks(() => null));
        h.Step(2);
        log.Clear();

        item.SetActive(false);
        h.Step(3);
        Assert.DoesNotContain("s:tick", log);

        item.SetActive(true);
        h.Step();
        // The creation hook does not run again on showing, so this tick comes from the routine
        // started before hiding: it was held back, not ended.
        Assert.Contains("s:tick", log);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_and_its_code_after_the_wait_never_runs()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var recorder = h.Scene.Create("Script").Add<HookRecorder>();
        h.Scene.Load();
        var routine = recorder.StartRoutine(Steps());

        h.Step();
        routine.Stop();
        // Five frames are 0.25 s, well past the 0.1 s wait, so a routine still alive would have
        // written "after".
        h.Step(5);

        Assert.Equal(["before"], log);
        Assert.False(routine.IsRunning);

        IEnumerator<object?> Steps()
        {
            log.Add("before");
            yield return Wait.Seconds(0.1);
            log.Add("after");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_when_started_and_ends_when_its_body_ends()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var recorder = h.Scene.Create("Script").Add<HookRecorder>();
        h.Scene.Load();

        var routine = recorder.StartRoutine(Steps());
        // No step has run yet, so "one" was written inside StartRoutine.
        Assert.Equal(["one"], log);
        h.Step();
        Assert.Equal(["one", "two"], log);
        Assert.False(routine.IsRunning);

        IEnumerator<object?> Steps()
        {
            log.Add("one");
            yield return null;
            log.Add("two");
        }
    }
}
