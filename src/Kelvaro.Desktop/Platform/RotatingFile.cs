using Kelvaro.Engine.Files;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// A file that lines are appended to and that never outgrows <see cref="MaxBytes"/>: a line that would take it
/// past moves it to NAME.1 first, replacing the one before, so the two together stay under twice the limit. Only a
/// regular file is opened (<see cref="RegularFile"/>). Not thread-safe: its owner serialises the calls.
/// </summary>
internal sealed class RotatingFile(string path) : IDisposable
{
    public const long MaxBytes = 1024 * 1024;

    private FileStream? file;
    private long fileBytes;

    public string Path => path;

    public bool IsOpen => file is not null;

    /// <summary>Opens the file when it is not open yet; throws when it cannot be.</summary>
    public void Open()
    {
        if (file is not null)
            return;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        file = RegularFile.OpenAppend(path);
        fileBytes = file.CanSeek ? file.Length : 0;
    }

    /// <summary>Appends the bytes, opening the file as needed; on a failure the file is closed and the exception thrown.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Open();
            if (fileBytes > 0 && fileBytes + bytes.Length > MaxBytes)
            {
                Close();
                File.Move(path, path + ".1", overwrite: true);
                Open();
            }
            file!.Write(bytes);
            fileBytes += bytes.Length;
        }
        catch (Exception)
        {
            Close();
            throw;
        }
    }

    public void Close()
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

    public void Dispose() => Close();
}
