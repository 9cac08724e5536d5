/*
 * Looks programs up in the folders of PATH and runs them to an exit code, with -1 standing for a
 * program that could not be started or overran its time, so callers need only compare with 0.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kelvaro.Desktop.Platform;

/// <summary>Runs programs of this machine; what they print is read and dropped, so it never reaches the game's terminal.</summary>
internal sealed class SystemProcessRunner : IProcessRunner
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public bool IsOnPath(string program)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));
    }

    public int Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Each argument is passed whole, so a reminder's title with spaces or quotes needs no
        // escaping.
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return -1;
            // Both pipes are emptied during the wait: a program that filled an unread one would
            // block and never exit.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                return -1;
            }
            return process.ExitCode;
        }
        catch (Win32Exception)
        {
            return -1;
        }
    }
}
