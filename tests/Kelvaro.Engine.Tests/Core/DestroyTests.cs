/*
 * Checks that destruction is a request carried out at the end of a frame, for the whole subtree
 * and once per object. The tests record hooks in a list, ask the scene to destroy an object, and
 * let a step end before they look at the outcome.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_stays_reachable_until_the_end_of_the_frame_then_leaves_with_its_subtree()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var parent = h.Scene.Create("Parent");
        var doomed = h.Scene.Create("Doomed", parent.Transform);
        var below = h.Scene.Create("Below", doomed.Transform);
        HookRecorder.AddTo(below, "below", log);
        var killer = HookRecorder.AddTo(h.Scene.Create("Killer"), "killer", log);
        killer.EachFrame = self =>
        {
            // The first step is frame 1, so the request is made during the second step, while
            // scripts are running.
            if (self.Scene.Time.FrameCount != 2)
                return;
            self.Scene.Destroy(doomed);
            // The recorder found here is the one on Below, as neither Parent nor Doomed carries
            // one.
            log.Add($"still there: {parent.Find<HookRecorder>() is not null && !doomed.IsDestroyed}");
        };
        h.Step();
        log.Clear();

        h.Step();
        Assert.Equal(["below:frame", "killer:frame", "still there: True", "below:destroyed"], log);
        Assert.True(doomed.IsDestroyed);
        Assert.True(below.IsDestroyed);
        Assert.Null(parent.Find<HookRecorder>());
        Assert.Equal(0, parent.Transform.ChildCount);

        log.Clear();
        h.Step();
        Assert.Equal(["killer:frame"], log);
    }

    [Fact]
    public void The_routines_of_a_destroyed_object_stop_with_it()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var doomed = h.Scene.Create("Doomed");
        var recorder = HookRecorder.AddTo(doomed, "d", log);
        Routine? routine = null;
        // Set before the first step, because that step runs the creation hook. The captured
        // routine can then be inspected after its owner is gone.
        recorder.WhenCreated = self => routine = self.StartRoutine(self.Ticks(() => null));
        h.Step();

        h.Scene.Destroy(doomed);
        h.Step();
        // Drops the entries of the frame in which the object still lived, so that a later tick
        // would stand out.
        log.Clear();
        h.Step(3);

        Assert.Empty(log);
        Assert.False(routine!.IsRunning);
        Assert.Equal(0, h.Scene.Routines.Count);
    }

    [Fact]
    public void Destroying_twice_or_destroying_a_child_of_a_destroyed_object_destroys_once()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var doomed = h.Scene.Create("Doomed");
        var child = h.Scene.Create("Child", doomed.Transform);
        HookRecorder.AddTo(child, "c", log);
        h.Step();
        log.Clear();

        h.Scene.Destroy(doomed);
        h.Scene.Destroy(doomed);
        h.Scene.Destroy(child);
        h.Step();

        // The frame entry comes first, since the object lives through the frame. Three requests
        // that cover the child give one destroyed entry.
        Assert.Equal(["c:frame", "c:destroyed"], log);
        Assert.DoesNotContain(doomed, h.Scene.Roots);
        Assert.DoesNotContain(child, h.Scene.Roots);
    }
}
