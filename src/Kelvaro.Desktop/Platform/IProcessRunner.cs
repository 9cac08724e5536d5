namespace Kelvaro.Desktop.Platform;

/// <summary>Starts programs of the desktop, each argument passed on its own, never through a shell.</summary>
public interface IProcessRunner
{
    /// <summary>Whether <paramref name="program"/> is found in a folder of PATH.</summary>
    bool IsOnPath(string program);

    /// <summary>Runs <paramref name="program"/> to its end and returns its exit code, or -1 when it could not run.</summary>
    int Run(string program, IReadOnlyList<string> arguments);
}
