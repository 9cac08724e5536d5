using Kelvaro.Desktop.Audio;
using Kelvaro.Desktop.Platform;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop;

/// <summary>
/// Keeps the sound going and draws each frame into the window, unless the window is minimised; writes the last
/// frame the options ask for to their screenshot file when they name one.
/// </summary>
internal sealed class WindowOutput(RaylibAudio audio, SceneRenderer renderer, FramePacing pacing, DesktopOptions options, FrameStats? stats, ILog log) : IFrameOutput
{
    public void UpdateAudio() => audio.Update();

    public void Draw(Scene scene, int frame)
    {
        if (!pacing.IsDrawing)
        {
            pacing.EndHiddenFrame();
            return;
        }
        Raylib.BeginDrawing();
        renderer.Draw(scene);
        if (options.Screenshot is { } screenshot && frame + 1 == options.Frames)
            Capture(screenshot);
        Raylib.EndDrawing();
        stats?.EndFrame();
    }

    /// <summary>Whether the screenshot the options asked for could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = FramebufferImage.Read();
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
