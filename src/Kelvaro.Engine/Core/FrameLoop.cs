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

    /// <summary>The scene the frames run, until <see cref="StartAgain"/> puts another in its place.</summary>
    public Scene Scene { get; private set; } = scene;

    /// <summary>The frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Runs one frame, unless the feed asks to quit; then returns false and leaves the quitting to the caller.</summary>
    public bool RunFrame()
    {
        if (feed.QuitRequested(Frames))
            return false;
        if (background.Update(feed.IsFocused, feed.IsMinimised) is { } away)
            Scene.Suspend(away);
        feed.ReadInput(Scene.Input, Frames);
        Scene.Step(feed.ReadFrameSeconds());
        output?.UpdateAudio();
        output?.Draw(Scene, Frames);
        Frames++;
        return true;
    }

    /// <summary>
    /// Runs frames until the feed asks to quit, then runs the scene's quit hooks. <paramref name="afterFrame"/>
    /// runs between two frames, where the host may start the game again.
    /// </summary>
    public void Run(Action? afterFrame = null)
    {
        // Whatever goes wrong in a frame, the quit hooks still run, so the game is saved.
        try
        {
            while (RunFrame())
                afterFrame?.Invoke();
        }
        finally
        {
            Scene.Quit();
        }
    }

    /// <summary>
    /// Ends the scene (its quit hooks run, so it saves), then goes on with the scene <paramref name="next"/>
    /// makes, counting frames on.
    /// </summary>
    public void StartAgain(Func<Scene> next)
    {
        Scene.Quit();
        Scene = next();
    }
}
