using System.Text;
using System.Text.Json;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Custom events appended to analytics.jsonl in the data folder, one JSON object a line. The file rotates as the
/// log does (<see cref="RotatingFile"/>), so a year of advert presses never fills the disk.
/// </summary>
internal sealed class JsonLinesAnalytics(string folder, IClock clock, ILog log) : IAnalytics, IDisposable
{
    private readonly RotatingFile file = new(Path.Combine(folder, "analytics.jsonl"));
    private readonly Lock gate = new();

    public void CustomEvent(string name)
    {
        string line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = name,
            ["time"] = clock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsJson.Default.DictionaryStringString);
        try
        {
            lock (gate)
                file.Append(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not record the event {name}: {e.Message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }
}
