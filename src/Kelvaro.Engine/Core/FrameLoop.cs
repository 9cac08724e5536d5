namespace Kelvaro.Engine.Core;

/// <summary>
/// The order of one frame, the same for every host: going to the background or coming back, the player's
/// input, the scene's step, sound, drawing. The host feeds it and shows what it hands out; a window and the
/// headless test host differ only there. A long frame (a stall, or the return from being minimised) reaches
/// the scripts clamped, as <see cref="GameTime"/> says.
/// </summary>
public sealed class FrameLoop(Scene scene, IFrameFeed feed, IFrameOutput? output = null)
{
    private readonly BackgroundTracker background = new();

    /// <summary>The frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Runs one frame, unless the feed asks to quit; then returns false and leaves the quitting to the caller.</summary>
    public bool RunFrame()
    {
        if (feed.QuitRequested(Frames))
            return false;
        if (background.Update(feed.IsFocused, feed.IsMinimised) is { } away)
            scene.Suspend(away);
        feed.ReadInput(scene.Input, Frames);
        scene.Step(feed.ReadFrameSeconds());
        output?.UpdateAudio();
        output?.Draw(scene, Frames);
        Frames++;
        return true;
    }

    /// <summary>Runs frames until the feed asks to quit, then runs the scene's quit hooks.</summary>
    public void Run()
    {
        // Whatever goes wrong in a frame, the quit hooks still run, so the game is saved.
        try
        {
            while (RunFrame())
            {
            }
        }
        finally
        {
            scene.Quit();
        }
    }
}
