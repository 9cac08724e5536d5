using System.Text.Json;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The window's placement in window.json in the data folder, written at quit and read at the next start.
/// A missing or damaged file gives no placement, and the window opens at its default size.
/// </summary>
internal sealed class WindowPlacementFile(string folder, ILog log)
{
    public string Path { get; } = System.IO.Path.Combine(folder, "window.json");

    public WindowPlacement? Load()
    {
        if (!File.Exists(Path))
            return null;
        try
        {
            var placement = JsonSerializer.Deserialize(File.ReadAllText(Path), WindowPlacementJson.Default.WindowPlacement);
            if (placement is { Width: > 0, Height: > 0 })
                return placement;
            log.Write($"The window settings \"{Path}\" hold no window size; the window opens at its default size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Write($"Could not read the window settings \"{Path}\" ({e.Message}); the window opens at its default size.");
        }
        return null;
    }

    public void Save(WindowPlacement placement)
    {
        // Written beside and moved over, so that a quit cut short leaves the old file whole.
        string written = Path + ".new";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(written, JsonSerializer.Serialize(placement, WindowPlacementJson.Default.WindowPlacement));
            File.Move(written, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not write the window settings \"{Path}\" ({e.Message}).");
        }
    }
}
