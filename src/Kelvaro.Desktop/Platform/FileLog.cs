using System.Text;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// The developer log: each line to stderr and appended to kelvaro.log in the data folder. Writing a line never
/// throws: a line that cannot be written is lost, never the game. Lines of one kind come at most once a minute
/// (<see cref="LogThrottle"/>). At 1 MB the file moves to kelvaro.log.1, replacing the one before. When the file
/// cannot be written (a full disk, a folder taken away) the lines go to stderr alone, and the file is tried
/// again a minute later.
/// </summary>
internal sealed class FileLog : ILog, IDisposable
{
    public const long MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly TextWriter console;
    private readonly IClock clock;
    private readonly LogThrottle throttle = new();
    private readonly Lock gate = new();
    private FileStream? file;
    private long fileBytes;
    private DateTime retryFileAt = DateTime.MinValue;

    public FileLog(string folder, TextWriter console, IClock clock)
    {
        path = Path.Combine(folder, "kelvaro.log");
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
            CloseFile();
    }

    private void ToFile(string stamped, DateTime now)
    {
        if (file is null && now >= retryFileAt)
            OpenFile(now);
        if (file is null)
            return;
        byte[] bytes = Encoding.UTF8.GetBytes(stamped + "\n");
        try
        {
            if (fileBytes > 0 && fileBytes + bytes.Length > MaxFileBytes)
            {
                CloseFile();
                File.Move(path, path + ".1", overwrite: true);
                OpenFile(now);
                if (file is null)
                    return;
            }
            file.Write(bytes);
            fileBytes += bytes.Length;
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
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Unbuffered, so that a failed write leaves nothing behind for a later flush to throw again.
            file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            fileBytes = file.CanSeek ? file.Length : 0;
        }
        catch (Exception e)
        {
            GiveUpFileFor(e, now);
        }
    }

    private void GiveUpFileFor(Exception e, DateTime now)
    {
        CloseFile();
        retryFileAt = now + LogThrottle.Interval;
        ToConsole($"Kelvaro: cannot write the log {path} ({e.Message}); logging to stderr only, trying again in a minute.");
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // Nothing is buffered; a failing close loses nothing.
        }
        file = null;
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
