/*
 * Turns each event name into a JSON object stamped with the clock's time and appends it at once,
 * with an I/O or access failure logged and the event lost.
 */
using System.Text.Json;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>Custom events appended to analytics.jsonl in the data folder, one JSON object a line.</summary>
internal sealed class JsonLinesAnalytics(string folder, IClock clock, ILog log) : IAnalytics
{
    private readonly string path = Path.Combine(folder, "analytics.jsonl");

    public void CustomEvent(string name)
    {
        // JSON escapes a line break inside the name, so an event stays on one line.
        string line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = name,
            ["time"] = clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsJson.Default.DictionaryStringString);
        try
        {
            // AppendAllText creates a missing file but not a missing folder.
            Directory.CreateDirectory(folder);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not record the event {name}: {e.Message}");
        }
    }
}
