/*
 * Checks the order in which a FrameLoop drives a scene, by comparing one list of strings. A
 * ScriptedPlatform, given to the loop as feed and sometimes as output too, writes the input, audio
 * and draw calls, while a Listener script inside the scene writes steps, suspends and quits to the
 * same list, so the interleaving of both sides shows. Listened builds the loaded scene with its
 * log, and each test hands that log to the platform before it runs the loop.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;

namespace Kelvaro.Engine.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// A platform that writes each call the loop makes into the shared log. The game is away on the frames
    /// listed, and the feed ends it at <see cref="EndAt"/>; reading the input of <see cref="FailAt"/> throws.
    /// </summary>
    private sealed class ScriptedPlatform(List<string> log) : IFrameFeed, IFrameOutput
    {
        /// <summary>
        /// The frame the loop last asked QuitRequested about; IsFocused answers for this one.
        /// </summary>
        private int frame;

        public int EndAt { get; init; } = int.MaxValue;
        public int FailAt { get; init; } = -1;
        public int[] AwayFrames { get; init; } = [];

        /// <summary>
        /// Depends on QuitRequested having been called first in the frame. With AwayFrames = [1]
        /// the focus is lost at frame 1 and is back at frame 2.
        /// </summary>
        public bool IsFocused => !AwayFrames.Contains(frame);

        public bool IsMinimised => false;

        public bool QuitRequested(int frame)
        {
            this.frame = frame;
            // With EndAt = 3 the frames 0, 1 and 2 run, and the question about frame 3 ends the
            // loop.
            return frame >= EndAt;
        }

        public void ReadInput(InputState input, int frame)
        {
            // Throws before the log is written, so the failing frame leaves no entry.
            if (frame == FailAt)
                throw new IOException("The device went away.");
            log.Add($"input {frame}");
        }

        public double ReadFrameSeconds() => 0.05;

        public void UpdateAudio() => log.Add("audio");

        public void Draw(Scene scene, int frame) => log.Add($"draw {frame}");
    }

    private sealed class Listener(List<string> log) : Script
    {
        public override void OnFrame() => log.Add("step");

        public override void OnSuspend(bool paused) => log.Add(paused ? "away" : "back");

        public override void OnQuit() => log.Add("quit");
    }

    private static (Scene Scene, List<string> Log) Listened()
    {
        var h = new SceneHarness();
        var log = new List<string>();
        h.Scene.Create("Listener").Add(new Listener(log));
        h.Scene.Load();
        return (h.Scene, log);
    }

    [Fact]
    public void A_frame_tells_the_scene_it_left_or_came_back_then_reads_input_steps_plays_and_draws()
    {
        var (scene, log) = Listened();
        var platform = new ScriptedPlatform(log) { AwayFrames = [1], EndAt = 3 };
        var loop = new FrameLoop(scene, platform, platform);

        loop.Run();

        Assert.Equal(
            [
                "input 0", "step", "audio", "draw 0",
                "away", "input 1", "step", "audio", "draw 1",
                "back", "input 2", "step", "audio", "draw 2",
                "quit",
            ],
            log);
        Assert.Equal(3, loop.Frames);
    }

    [Fact]
    public void A_frame_the_feed_ends_does_not_run_and_only_run_quits_the_scene()
    {
        var (scene, log) = Listened();
        var platform = new ScriptedPlatform(log) { EndAt = 1 };
        var loop = new FrameLoop(scene, platform);

        Assert.True(loop.RunFrame());
        Assert.False(loop.RunFrame());
        // The loop was given no output here, so no audio or draw entries appear.
        Assert.Equal(["input 0", "step"], log);

        loop.Run();
        Assert.Equal(["input 0", "step", "quit"], log);
        Assert.Equal(1, loop.Frames);
    }

    [Fact]
    public void Starting_again_quits_the_running_scene_before_the_next_is_made_and_then_runs_the_next()
    {
        var (scene, log) = Listened();
        var platform = new ScriptedPlatform(log);
        var loop = new FrameLoop(scene, platform);
        loop.RunFrame();
        // The log of the next scene is dropped, so its own step does not show below; "input 1"
        // comes from the platform, which still writes to the first log.
        var (next, _) = Listened();

        loop.StartAgain(() =>
        {
            log.Add("made");
            return next;
        });
        loop.RunFrame();

        // Frame numbers go on across the restart instead of beginning again at 0.
        Assert.Equal(["input 0", "step", "quit", "made", "input 1"], log);
        Assert.Same(next, loop.Scene);
        Assert.Equal(2, loop.Frames);
    }

    [Fact]
    public void A_frame_that_throws_ends_the_loop_and_the_scene_still_quits()
    {
        var (scene, log) = Listened();
        var platform = new ScriptedPlatform(log) { FailAt = 1 };

        Assert.Throws<IOException>(() => new FrameLoop(scene, platform, platform).Run());

        Assert.Equal(["input 0", "step", "audio", "draw 0", "quit"], log);
    }
}
