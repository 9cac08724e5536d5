using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The window as the frame loop's feed: the mouse, counted by the window system where it can, with the
/// command line's taps played over it; the keys, of which F11 and Alt+Enter switch fullscreen here; the gamepads;
/// the window's focus;
/// and the end of the game, when the window closes, a quit is requested or the frames asked for have run.
/// </summary>
internal sealed class WindowFeed : IFrameFeed, IDisposable
{
    private readonly DesktopOptions options;
    private readonly FramePacing pacing;
    private readonly Func<bool> quitRequested;
    private readonly Action toggleFullscreen;
    private readonly IPressSource? presses;
    private readonly PointerInput pointer;
    private readonly GamepadInput gamepads = new();
    private readonly ScriptedTaps taps;

    public WindowFeed(DesktopOptions options, FramePacing pacing, Func<bool> quitRequested, Action toggleFullscreen, ILog log)
    {
        this.options = options;
        this.pacing = pacing;
        this.quitRequested = quitRequested;
        this.toggleFullscreen = toggleFullscreen;
        presses = PressSources.Open(log);
        pointer = new PointerInput(presses);
        taps = new ScriptedTaps(options.Taps);
    }

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool QuitRequested(int frame) =>
        quitRequested() || Raylib.WindowShouldClose() || (options.Frames is { } frames && frame >= frames);

    public void ReadInput(InputState input, int frame)
    {
        pointer.Read(input);
        KeyInput.Read(input);
        gamepads.Read(input);
        if (input.WasPressed(Key.F11) || input.WasPressed(Key.Enter, KeyModifiers.Alt))
            toggleFullscreen();
        taps.Apply(input, frame);
    }

    public double ReadFrameSeconds() => pacing.BeginFrame();

    public void Dispose() => presses?.Dispose();
}
