using Kelvaro.Desktop.Audio;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop;

/// <summary>
/// The native window and its loop: read input, step the scene, draw it, keep the sound going. Going to the
/// background suspends the scene and coming back resumes it; closing the window or a quit signal end the loop,
/// and the scene's quit hooks run (and save) before the window goes.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly ILog log;
    private readonly BackgroundTracker background = new();
    private volatile bool quitRequested;

    /// <summary>Opens the window; the audio device opens with it.</summary>
    public WindowHost(ILog log)
    {
        this.log = log;
        // raylib crashes rather than fail when GLFW finds no display, so look first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("Could not open a window: no display (DISPLAY is not set; try xvfb-run).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Kelvaro");
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window: no display, or no OpenGL 3.3.");
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        // UI quads and fans are wound either way; nothing drawn relies on culling.
        Rlgl.DisableBackfaceCulling();
        Audio = new RaylibAudio(log);
    }

    public RaylibAudio Audio { get; }

    /// <summary>Whether the screenshot the options asked for could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Ends the loop at the next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Runs the scene until the window closes, a quit is requested or the frames the options ask for have run,
    /// playing their taps over the mouse; writes the last frame to their screenshot file when they name one.
    /// </summary>
    public void Run(Scene scene, string assetsFolder, DesktopOptions options, FrameStats? stats)
    {
        using var renderer = new SceneRenderer(assetsFolder, log);
        var (frames, screenshot) = (options.Frames, options.Screenshot);
        var taps = new ScriptedTaps(options.Taps);
        int frame = 0;
        // Whatever goes wrong in the loop, the quit hooks still run, so the game is saved.
        try
        {
            while (!quitRequested && !Raylib.WindowShouldClose() && (frames is null || frame < frames))
            {
                TrackBackground(scene);
                PointerInput.Read(scene.Input);
                taps.Apply(scene.Input, frame);
                scene.Step(Raylib.GetFrameTime());
                Audio.Update();

                Raylib.BeginDrawing();
                renderer.Draw(scene);
                frame++;
                if (screenshot is not null && frame == frames)
                    Capture(screenshot);
                Raylib.EndDrawing();
                stats?.EndFrame();
            }
        }
        finally
        {
            scene.Quit();
        }
    }

    public void Dispose()
    {
        Audio.Dispose();
        Raylib.CloseWindow();
    }

    private void TrackBackground(Scene scene)
    {
        if (background.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is { } away)
            scene.Suspend(away);
    }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            ScreenshotFailed = !Raylib.ExportImage(image, path);
            if (ScreenshotFailed)
                log.Write($"Could not write the screenshot {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed = true;
            log.Write($"Could not write the screenshot {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
