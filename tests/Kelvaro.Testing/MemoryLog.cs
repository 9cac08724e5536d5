using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>Keeps every line, and passes each on to an optional sink (a test's output).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];
    private readonly Action<string>? sink;

    public MemoryLog(Action<string>? sink = null) => this.sink = sink;

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        lines.Add(line);
        sink?.Invoke(line);
    }
}
