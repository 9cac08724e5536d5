using Kelvaro.Desktop.Audio;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop;

/// <summary>
/// The native window, running the engine's frame loop on its input and into its drawing and sound. Going to
/// the background suspends the scene and coming back resumes it; closing the window or a quit signal end the
/// loop, and the scene's quit hooks run (and save) before the window goes.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The id the menu entry, the software centre's metadata and the icons go by.</summary>
    public const string ApplicationId = "com.example.Kelvaro";

    private readonly ILog log;
    private readonly WindowPlacementFile? placementFile;
    private readonly WindowPlacer placer = new();
    private volatile bool quitRequested;
    private volatile bool frontRequested;
    private FrameLoop? running;

    /// <summary>
    /// Opens the window where the placement file says, or at its default size without one; the audio device
    /// opens with it unless <paramref name="audio"/> was opened before. The window's placement is written to the
    /// file when the window closes. The caller has checked the display first (<see cref="DisplayCheck"/>).
    /// </summary>
    public WindowHost(ILog log, WindowPlacementFile? placementFile = null, RaylibAudio? audio = null)
    {
        this.log = log;
        this.placementFile = placementFile;
        RaylibLog.RouteTo(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Kelvaro");
        X11Display.CloseFitDisplay();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException(WindowFailure(DesktopPlatforms.Current));
        Raylib.SetWindowMinSize(WindowPlacementFile.MinWidth, WindowPlacementFile.MinHeight);
        X11GameWindow.SetClass(ApplicationId);
        placer.Restore(placementFile?.Load());
        Raylib.SetExitKey(KeyboardKey.Null);
        // UI quads and fans are wound either way; nothing drawn relies on culling.
        Rlgl.DisableBackfaceCulling();
        Audio = audio ?? new RaylibAudio(log);
    }

    public RaylibAudio Audio { get; }

    /// <summary>The line for a window that did not open, in the words of the platform's own window system.</summary>
    private static string WindowFailure(DesktopPlatform platform) => platform switch
    {
        DesktopPlatform.Windows => "Could not open a window: Windows gave no OpenGL 3.3 window (the graphics driver may need an update).",
        DesktopPlatform.MacOS => "Could not open a window: macOS gave no OpenGL 3.3 window.",
        _ => "Could not open a window: the X server gave no OpenGL 3.3 window.",
    };

    /// <summary>Whether the screenshot the options asked for could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Ends the loop at the next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Brings the window to the front, out of the taskbar when minimised, at the next frame; safe from any thread.</summary>
    public void BringToFront() => frontRequested = true;

    /// <summary>
    /// Runs the scene <paramref name="startScene"/> makes until the window closes, a quit is requested or the
    /// frames the options ask for have run, playing their taps over the mouse; writes the last frame to their
    /// screenshot file when they name one. When the game asks for an import, the scene quits (and saves), the
    /// file replaces the save, and a new scene starts from it.
    /// </summary>
    public void Run(Func<Scene> startScene, PendingImport? import, string assetsFolder, DesktopOptions options, FrameStats? stats)
    {
        var scene = startScene();
        WindowIcon.Set(assetsFolder, log);
        using var renderer = new SceneRenderer(assetsFolder, log);
        using var visibility = X11Visibility.Open();
        var pacing = new FramePacing(visibility);
        using var feed = new WindowFeed(options, pacing, () => quitRequested, placer.ToggleFullscreen, log);
        var output = new WindowOutput(Audio, renderer, pacing, options, stats, log);
        var loop = new FrameLoop(scene, feed, output);
        running = loop;
        // The end of a Windows session may stop the program before the loop ends, so what closing saves is saved then.
        using var sessionEnd = OperatingSystem.IsWindows() ? WindowsSessionEnd.Watch(WindowHandle(), () =>
        {
            QuitScene();
            SavePlacement();
            RequestQuit();
        }) : null;
        // Its own method, so that capturing the file allocates only when there is one, not in every frame.
        void StartAgainFrom(string file) => loop.StartAgain(() =>
        {
            import!.Run(file);
            Audio.StopAll();
            return startScene();
        });
        loop.Run(() =>
        {
            if (import?.File is { } file)
                StartAgainFrom(file);
            if (frontRequested)
                ComeToFront();
        });
        ScreenshotFailed = output.ScreenshotFailed;
    }

    private void ComeToFront()
    {
        frontRequested = false;
        // Restoring a window that is not minimised would take it out of a maximised state.
        if (Raylib.IsWindowMinimized())
            Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        log.Write("Another copy of the game was started on this data folder; brought the window to the front.");
    }

    /// <summary>Runs the quit hooks of the scene playing now, so that it saves, when the process must end at once.</summary>
    public void QuitScene() => running?.Scene.Quit();

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    private void SavePlacement() => placementFile?.Save(placer.Current());

    public void Dispose()
    {
        SavePlacement();
        Audio.Dispose();
        Raylib.CloseWindow();
    }
}
