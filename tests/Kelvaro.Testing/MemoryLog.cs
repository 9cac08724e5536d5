using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>Keeps every line, and passes each on to an optional sink (a test's output).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];
    private readonly Action<string>? sink;
    private readonly Lock gate = new();

    public MemoryLog(Action<string>? sink = null) => this.sink = sink;

    /// <summary>The lines so far, copied: lines may still arrive from other threads.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            lines.Add(line);
            sink?.Invoke(line);
        }
    }
}
