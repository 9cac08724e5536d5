using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

/// <summary>Records every program run; the programs on PATH and each program's exit code are the test's to set.</summary>
internal sealed class FakeProcessRunner : IProcessRunner
{
    private readonly object gate = new();
    private readonly List<(string Program, string[] Arguments)> runs = [];

    public HashSet<string> OnPath { get; } = ["systemd-run", "notify-send", "systemctl"];

    public Dictionary<string, int> ExitCodes { get; } = [];

    public List<(string Program, string[] Arguments)> Runs
    {
        get
        {
            lock (gate)
                return [.. runs];
        }
    }

    public bool IsOnPath(string program) => OnPath.Contains(program);

    public int Run(string program, IReadOnlyList<string> arguments)
    {
        lock (gate)
            runs.Add((program, [.. arguments]));
        return ExitCodes.GetValueOrDefault(program);
    }
}
