using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// A closed terminal (SIGHUP), Ctrl+C (SIGINT), a polite kill (SIGTERM) and Ctrl+\ (SIGQUIT) each ask the game
/// to quit as the window's close does, so that it saves and exits with status 0. On Windows the same signals are
/// the console's closing, Ctrl+C, the session's end and Ctrl+Break.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] signals = [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT];

    // Windows gives a program five seconds after its console closed, then ends it.
    private static readonly TimeSpan closingConsoleWait = TimeSpan.FromSeconds(4.5);

    private readonly PosixSignalRegistration[] registrations;
    private readonly ManualResetEventSlim gameEnded = new();

    public QuitSignals(Action requestQuit) =>
        registrations = [.. signals.Select(s => PosixSignalRegistration.Create(s, context =>
        {
            context.Cancel = true;
            requestQuit();
            // Windows ends the program as soon as it has answered a closing console, so the answer waits for the save.
            if (OperatingSystem.IsWindows() && context.Signal is PosixSignal.SIGHUP or PosixSignal.SIGTERM)
                gameEnded.Wait(closingConsoleWait);
        }))];

    /// <summary>Says that the game has saved and is ending.</summary>
    public void GameEnded() => gameEnded.Set();

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        gameEnded.Dispose();
    }
}
