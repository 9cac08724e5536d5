using Kelvaro.Desktop.Audio;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop;

/// <summary>
/// The native window and its loop: read input, step the scene, draw it, keep the sound going. Going to the
/// background suspends the scene and coming back resumes it; closing the window, Ctrl+C or SIGTERM end the
/// loop, and the scene's quit hooks run (and save) before the window goes.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly ILog log;
    private volatile bool quitRequested;
    private bool away;
    private bool everFocused;

    /// <summary>Opens the window; the audio device opens with it.</summary>
    public WindowHost(ILog log)
    {
        this.log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Kelvaro");
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        // UI quads and fans are wound either way; nothing drawn relies on culling.
        Rlgl.DisableBackfaceCulling();
        Audio = new RaylibAudio(log);
    }

    public RaylibAudio Audio { get; }

    /// <summary>Ends the loop at the next frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Runs the scene until the window closes, a quit is requested or <paramref name="frames"/> frames have run;
    /// writes the last frame to <paramref name="screenshot"/> when given.
    /// </summary>
    public void Run(Scene scene, string assetsFolder, int? frames, string? screenshot, FrameStats? stats)
    {
        using var renderer = new SceneRenderer(assetsFolder, log);
        int frame = 0;
        while (!quitRequested && !Raylib.WindowShouldClose() && (frames is null || frame < frames))
        {
            TrackBackground(scene);
            PointerInput.Read(scene.Input);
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
        scene.Quit();
    }

    public void Dispose()
    {
        Audio.Dispose();
        Raylib.CloseWindow();
    }

    // A window that never had the focus (as under a bare virtual display) is not counted as left.
    private void TrackBackground(Scene scene)
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        bool nowAway = Raylib.IsWindowMinimized() || (everFocused && !focused);
        if (nowAway == away)
            return;
        away = nowAway;
        scene.Suspend(away);
    }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        if (!Raylib.ExportImage(image, path))
            log.Write($"Could not write the screenshot {path}.");
        Raylib.UnloadImage(image);
    }
}
