using System.Text;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The developer log: each line to stderr and appended to kelvaro.log in the data folder. Writing a line never
/// throws: a line that cannot be written is lost, never the game. Lines of one kind come at most once a minute
/// (<see cref="LogThrottle"/>). At 1 MB the file moves to kelvaro.log.1, replacing the one before (<see cref="RotatingFile"/>). When the file
/// cannot be written (a full disk, a folder taken away) the lines go to stderr alone, and the file is tried
/// again a minute later.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    private readonly RotatingFile file;
    private readonly TextWriter console;
    private readonly IClock clock;
    private readonly LogThrottle throttle = new();
    private readonly Lock gate = new();
    private DateTime retryFileAt = DateTime.MinValue;

    public FileLog(string folder, TextWriter console, IClock clock)
    {
        file = new RotatingFile(Path.Combine(folder, "kelvaro.log"));
        this.console = console;
        this.clock = clock;
        lock (gate)
            OpenFile(clock.Now);
    }

    public void Write(string line)
    {
        lock (gate)
        {
            DateTime now = clock.Now;
            if (!throttle.Admit(line, now, out int heldBack))
                return;
            string stamped = $"{now:yyyy-MM-dd HH:mm:ss.fff} {line}";
            if (heldBack > 0)
                stamped += $" ({heldBack} more like it in the last minute not shown)";
            ToConsole(stamped);
            ToFile(stamped, now);
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }

    private void ToFile(string stamped, DateTime now)
    {
        if (!file.IsOpen && now < retryFileAt)
            return;
        try
        {
            file.Append(Encoding.UTF8.GetBytes(stamped + "\n"));
        }
        catch (Exception e)
        {
            GiveUpFileFor(e, now);
        }
    }

    private void OpenFile(DateTime now)
    {
        try
        {
            file.Open();
        }
        catch (Exception e)
        {
            GiveUpFileFor(e, now);
        }
    }

    private void GiveUpFileFor(Exception e, DateTime now)
    {
        file.Close();
        retryFileAt = now + LogThrottle.Interval;
        ToConsole($"Kelvaro: cannot write the log {file.Path} ({e.Message}); logging to stderr only, trying again in a minute.");
    }

    private void ToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception)
        {
            // A closed terminal must not stop the game; the file still has the line.
        }
    }
}
