using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests;

/// <summary>The game fed by a window and by the headless host, through the same frame loop.</summary>
public class FrameFeedTests
{
    // The poop is tapped on frame 16 (up on 17), the game is away over frames 20 to 24, and the window closes at 30.
    private const int TapFrame = 16, AwayFrom = 20, BackAt = 25, CloseAt = 30;

    /// <summary>What the game has shown of itself at one moment.</summary>
    private sealed record Outcome(double Points, double SavedPoints, DateTime SavedAt, DateTime Now, int Reminders, int Sounds, long Frames);

    /// <summary>
    /// A window as raylib shows it to the game: the mouse rests on one point and its button is down on the tap
    /// frame only; the window is minimised over the away frames; the system clock moves with the frames.
    /// </summary>
    private sealed class FakeWindow(ManualClock clock, Vector2 mouse) : IFrameFeed
    {
        private int frame;
        private bool wasDown;

        public bool IsFocused => !IsMinimised;

        public bool IsMinimised => frame is >= AwayFrom and < BackAt;

        public bool QuitRequested(int frame)
        {
            this.frame = frame;
            return frame >= CloseAt;
        }

        public void ReadInput(InputState input, int frame)
        {
            bool down = frame == TapFrame;
            input.ScreenSize = new Vector2(540, 960);
            input.PointerPosition = mouse;
            input.PointerPressed = down && !wasDown;
            input.PointerHeld = down;
            input.PointerReleased = wasDown && !down;
            input.Wheel = 0;
            wasDown = down;
        }

        public double ReadFrameSeconds()
        {
            clock.Advance(TestGame.FrameSeconds);
            return TestGame.FrameSeconds;
        }
    }

    [Fact]
    public void A_tap_a_suspend_and_a_quit_leave_the_same_game_fed_by_a_window_as_by_the_headless_host()
    {
        var game = new TestGame();
        game.RunFrames(TapFrame);
        game.Tap(Poop(game));
        var headless = new List<Outcome> { Seen(game) };
        game.RunFrames(AwayFrom - TapFrame - 2);
        game.Suspend();
        headless.Add(Seen(game));
        game.RunFrames(BackAt - AwayFrom - 1);
        game.Resume();
        headless.Add(Seen(game));
        game.RunFrames(CloseAt - BackAt - 1);
        game.Quit();
        headless.Add(Seen(game));

        var windowed = new TestGame();
        var loop = new FrameLoop(windowed.Scene, new FakeWindow(windowed.Clock, windowed.ScreenPointOf(Poop(windowed))));
        var seen = new List<Outcome>();
        foreach (int end in new[] { TapFrame + 2, AwayFrom + 1, BackAt + 1 })
        {
            while (loop.Frames < end)
                Assert.True(loop.RunFrame());
            seen.Add(Seen(windowed));
        }
        loop.Run();
        seen.Add(Seen(windowed));

        Assert.Equal(headless, seen);
        // Each moment did what it should: the tap earned, leaving and coming back saved, quitting saved last.
        var start = TestGame.DefaultStart;
        Assert.Equal(1, headless[0].Points);
        Assert.Equal((1, start.AddSeconds(AwayFrom * TestGame.FrameSeconds)), (headless[1].SavedPoints, headless[1].SavedAt));
        Assert.Equal(start.AddSeconds(BackAt * TestGame.FrameSeconds), headless[2].SavedAt);
        Assert.Equal(start.AddSeconds(CloseAt * TestGame.FrameSeconds), headless[3].SavedAt);
        Assert.Equal(7, headless[3].Reminders);
    }

    [Fact]
    public void A_game_quit_through_the_frame_loop_starts_again_where_it_was()
    {
        var game = new TestGame();
        game.RunFrames(1);
        game.Tap(Poop(game));
        game.Quit();
        DateTime quitAt = game.Clock.Now;

        var again = game.StartAgain();

        Assert.Equal(1, IdleManager.Instance.totalPoint);
        Assert.Same(game.Store, again.Store);
        Assert.Equal(quitAt, again.Clock.Now);
        Assert.Throws<InvalidOperationException>(() => game.RunFrames(1));
    }

    private static SceneObject Poop(TestGame game) =>
        game.AllObjects.Single(o => o.Get<BoxCollider2D>() is not null && o.Get<TapEvents>() is not null);

    private static Outcome Seen(TestGame game)
    {
        game.Store.TryLoad("totalPoint", out double saved);
        game.Store.TryLoad("beforeLogin", out DateTime savedAt);
        return new Outcome(IdleManager.Instance.totalPoint, saved, savedAt, game.Clock.Now, game.Notifications.Pending.Count, game.Audio.Played.Count, game.Scene.Time.FrameCount);
    }
}
