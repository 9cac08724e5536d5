using System.Diagnostics;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// How often the window draws, and the real time between its frames. With the focus it draws 60 frames a
/// second, without it 30. Minimised, wholly covered or on another workspace, it draws nothing and sleeps between
/// steps of the scene, five a second, so that the economy and the autosave go on for next to no work. A window
/// that never had the focus, as under a bare virtual display, draws at the full rate.
/// </summary>
internal sealed class FramePacing(X11Visibility? visibility = null)
{
    private const int FocusedFramesPerSecond = 60;
    private const int UnfocusedFramesPerSecond = 30;
    // Under the longest frame the scene takes unclamped, so no time is lost while hidden; slept in slices, so that
    // a window uncovered draws again within one.
    private const double HiddenStepSeconds = 0.2;
    private const int HiddenSlices = 4;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private bool everFocused;
    private int framesPerSecond;

    /// <summary>False while nobody can see the window: the frame is stepped, not drawn.</summary>
    public bool IsDrawing { get; private set; } = true;

    /// <summary>At the start of a frame: sets the rate for the window's state and gives the seconds since the last frame.</summary>
    public double BeginFrame()
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        IsDrawing = IsSeen();
        int rate = everFocused && !focused ? UnfocusedFramesPerSecond : FocusedFramesPerSecond;
        if (rate != framesPerSecond)
            Raylib.SetTargetFPS(framesPerSecond = rate);
        double now = clock.Elapsed.TotalSeconds;
        double seconds = now - lastFrame;
        lastFrame = now;
        return seconds;
    }

    /// <summary>Ends a frame that drew nothing: sleeps, then reads the window's events, as EndDrawing does after a drawn frame.</summary>
    public void EndHiddenFrame()
    {
        // raylib's own wait spins through the last part of it; a plain sleep costs nothing. Whether a minimised
        // window came back shows only after raylib has read its events, so it sleeps the whole step.
        for (int slice = 0; slice < HiddenSlices; slice++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(HiddenStepSeconds / HiddenSlices));
            if (IsSeen())
                break;
        }
        Raylib.PollInputEvents();
    }

    private bool IsSeen() => !Raylib.IsWindowMinimized() && visibility?.IsHidden != true;
}
