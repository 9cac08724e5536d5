using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// A closed terminal (SIGHUP), Ctrl+C (SIGINT), a polite kill (SIGTERM) and Ctrl+\ (SIGQUIT) each ask the game
/// to quit as the window's close does, so that it saves and exits with status 0.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] signals = [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT];

    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(Action requestQuit) =>
        registrations = [.. signals.Select(s => PosixSignalRegistration.Create(s, context =>
        {
            context.Cancel = true;
            requestQuit();
        }))];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
