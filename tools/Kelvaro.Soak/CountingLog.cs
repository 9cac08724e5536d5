using Kelvaro.Engine.Services;

namespace Kelvaro.Soak;

/// <summary>Counts the game's log lines and shows the first few, keeping none.</summary>
internal sealed class CountingLog : ILog
{
    private const int Shown = 10;

    public int Lines { get; private set; }

    public void Write(string line)
    {
        if (++Lines <= Shown)
            Console.Error.WriteLine($"log: {line}");
    }
}
