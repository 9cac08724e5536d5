using System.Text.Json;
using Kelvaro.Engine.Files;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The window's placement in window.json in the data folder, written at quit and read at the next start.
/// A missing or damaged file gives no placement, and the window opens at its default size.
/// </summary>
internal sealed class WindowPlacementFile(string folder, ILog log)
{
    // The smallest window the player can make by dragging its edges; anything smaller cannot be played in.
    public const int MinWidth = WindowHost.DefaultWidth / 3;
    public const int MinHeight = WindowHost.DefaultHeight / 3;

    public string Path { get; } = System.IO.Path.Combine(folder, "window.json");

    public WindowPlacement? Load()
    {
        if (!System.IO.Path.Exists(Path))
            return null;
        try
        {
            using var stream = RegularFile.OpenRead(Path);
            var placement = JsonSerializer.Deserialize(stream, WindowPlacementJson.Default.WindowPlacement);
            if (placement is { Width: >= MinWidth, Height: >= MinHeight })
                return placement;
            log.Write($"The window settings \"{Path}\" hold no usable window size; the window opens at its default size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Write($"Could not read the window settings \"{Path}\" ({e.Message}); the window opens at its default size.");
        }
        return null;
    }

    public void Save(WindowPlacement placement)
    {
        // Whole or not at all, so that a quit cut short leaves the old file whole.
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(placement, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not write the window settings \"{Path}\" ({e.Message}).");
        }
    }
}
