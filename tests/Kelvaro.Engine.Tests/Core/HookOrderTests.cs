/*
 * Pins the order in which a scene calls its scripts' hooks, from creation to destruction. Each
 * test attaches HookRecorder scripts that write "tag:hook" into one shared list, drives a
 * SceneHarness with Load, Step or Press, and compares the list with the exact sequence expected.
 * The log is usually cleared between phases, so an assertion speaks just for the hooks since the
 * last clear.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Core;

public class HookOrderTests
{
    [Fact]
    public void Loading_creates_every_script_in_add_order_before_any_first_frame_then_frames_follow()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var parent = h.Scene.Create("Parent");
        var child = h.Scene.Create("Child", parent.Transform);
        // The child gets its script before the parent does, so the order a, b, c can come from the
        // order of adding but not from the tree.
        HookRecorder.AddTo(child, "a", log);
        HookRecorder.AddTo(parent, "b", log);
        HookRecorder.AddTo(child, "c", log);

        h.Scene.Load();
        Assert.Equal(["a:create", "a:shown", "b:create", "b:shown", "c:create", "c:shown"], log);

        log.Clear();
        h.Step(2);
        // The first step gives the three first-frame hooks and then three frame hooks; the second
        // gives frame hooks alone.
        Assert.Equal(["a:first", "b:first", "c:first", "a:frame", "b:frame", "c:frame", "a:frame", "b:frame", "c:frame"], log);
    }

    [Fact]
    public void A_disabled_script_gets_no_first_frame_or_frame_hooks_until_it_is_enabled()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var script = HookRecorder.AddTo(h.Scene.Create("Item"), "a", log);
        script.Enabled = false;
        h.Scene.Load();
        // Drops whatever Load wrote, so the empty log below speaks for the two steps only.
        log.Clear();

        h.Step(2);
        Assert.Empty(log);

        script.Enabled = true;
        h.Step();
        Assert.Equal(["a:first", "a:frame"], log);

        log.Clear();
        script.Enabled = false;
        h.Step();
        script.Enabled = true;
        h.Step();
        // One step disabled and one enabled leave a single frame hook; enabling again does not
        // repeat the first-frame hook.
        Assert.Equal(["a:frame"], log);
    }

    [Fact]
    public void A_copied_template_is_created_at_once_and_starts_before_its_first_frame()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var template = new Template("Copy", item => HookRecorder.AddTo(item, "copy", log));
        var spawner = HookRecorder.AddTo(h.Scene.Create("Spawner"), "spawner", log);
        spawner.EachFrame = self =>
        {
            // FrameCount is 2 in the first step after the log is cleared, and the check keeps the
            // spawner from making a copy in each frame.
            if (h.Scene.Time.FrameCount == 2)
            {
                h.Scene.Instantiate(template, null);
                log.Add("copied");
            }
        };
        h.Scene.Load();
        h.Step();
        log.Clear();

        h.Step(2);

        // The create and shown hooks run inside Instantiate, before "copied". The copy gets no
        // frame hook in the frame that made it, so two steps give two spawner frames but one copy
        // frame.
        Assert.Equal(["spawner:frame", "copy:create", "copy:shown", "copied", "copy:first", "spawner:frame", "copy:frame"], log);
    }

    [Fact]
    public void Scripts_of_a_template_see_each_other_when_created()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var template = new Template("Copy", item =>
        {
            var first = HookRecorder.AddTo(item, "first", log);
            var child = h.Scene.Create("Child", item.Transform);
            HookRecorder.AddTo(child, "second", log);
            // Set after AddTo, yet still in time: the creation hooks wait until the template's
            // callback has built the whole object.
            first.WhenCreated = self => log.Add($"child has recorder: {self.Owner.Find<HookRecorder>() is not null && child.Get<HookRecorder>() is not null}");
        });
        h.Step();

        h.Scene.Instantiate(template, null);

        Assert.Equal(["first:create", "child has recorder: True", "first:shown", "second:create", "second:shown"], log);
    }

    [Fact]
    public void Within_a_frame_come_pointer_events_first_frames_frames_routines_tweens_then_destruction()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var canvas = h.AddCanvas();
        var button = h.AddPanel("Button", canvas, Vector2.Zero, new Vector2(100, 100)).Owner.Add<Button>();
        var recorder = HookRecorder.AddTo(h.Scene.Create("Script"), "s", log);
        var pointerTrigger = button.Owner.Add<PointerTrigger>();
        pointerTrigger.PointerDownEntries.Bind(() => log.Add("pointer"));
        recorder.WhenCreated = self =>
        {
            // The first tick is written as the routine starts, during Load, and is cleared; the
            // one in the expected log is its resumption a frame later.
            self.StartRoutine(self.Ticks(() => null));
            h.Scene.Tweens.DelayedCall(0, () =>
            {
                log.Add("tween");
                h.Scene.Destroy(self.Owner);
            });
        };
        h.Scene.Load();
        log.Clear();

        // The point lies inside the 100 by 100 button at the canvas corner. No Step follows, so
        // the frame's hooks come from Press itself.
        h.Press(new Vector2(50, 50));

        Assert.Equal(["pointer", "s:first", "s:frame", "s:tick", "tween", "s:destroyed"], log);
    }

    [Fact]
    public void A_hidden_script_is_created_and_started_only_once_shown()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        var hidden = h.Scene.Create("Hidden");
        hidden.SetActive(false);
        HookRecorder.AddTo(hidden, "h", log);
        h.Step(2);
        Assert.Empty(log);

        hidden.SetActive(true);
        h.Step();
        hidden.SetActive(false);
        h.Step();
        hidden.SetActive(true);

        // Create and first appear once although the object is shown twice. The last "h:shown" is
        // written by SetActive itself, as no step follows it.
        Assert.Equal(["h:create", "h:shown", "h:first", "h:frame", "h:hidden", "h:shown"], log);
    }
}
