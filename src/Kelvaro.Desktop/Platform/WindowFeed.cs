using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The window as the frame loop's feed: the mouse, with the command line's taps played over it; the focus;
/// and the end of the game, when the window closes, a quit is requested or the frames asked for have run.
/// </summary>
internal sealed class WindowFeed(DesktopOptions options, FramePacing pacing, Func<bool> quitRequested) : IFrameFeed
{
    private readonly ScriptedTaps taps = new(options.Taps);

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool QuitRequested(int frame) =>
        quitRequested() || Raylib.WindowShouldClose() || (options.Frames is { } frames && frame >= frames);

    public void ReadInput(InputState input, int frame)
    {
        PointerInput.Read(input);
        taps.Apply(input, frame);
    }

    public double ReadFrameSeconds() => pacing.BeginFrame();
}
