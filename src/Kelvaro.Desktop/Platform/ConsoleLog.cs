using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>Log lines to stderr alone, for a copy that must not write in a data folder another copy runs on.</summary>
internal sealed class ConsoleLog(TextWriter console) : ILog
{
    public void Write(string line) => console.WriteLine($"Kelvaro: {line}");
}
