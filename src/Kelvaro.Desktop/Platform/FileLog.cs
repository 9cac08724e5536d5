using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>The developer log: each line to stderr and appended to kelvaro.log in the data folder.</summary>
internal sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? file;
    private readonly TextWriter console;
    private readonly Lock gate = new();

    public FileLog(string folder, TextWriter console)
    {
        this.console = console;
        try
        {
            Directory.CreateDirectory(folder);
            file = new StreamWriter(Path.Combine(folder, "kelvaro.log"), append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"Kelvaro: cannot write the log in {folder} ({e.Message}); logging to stderr only.");
        }
    }

    public void Write(string line)
    {
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        lock (gate)
        {
            console.WriteLine(stamped);
            file?.WriteLine(stamped);
        }
    }

    public void Dispose() => file?.Dispose();
}
