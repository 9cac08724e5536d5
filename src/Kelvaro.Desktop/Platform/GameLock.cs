using Kelvaro.Engine.Files;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// One game per data folder: the copy that runs holds an exclusive lock on kelvaro.lock in the folder until it
/// exits. The lock is the system's (flock on Unix, a sharing lock on Windows), so a copy that crashed or was killed
/// holds nothing, whatever file it left. Finding the lock held touches no file.
/// </summary>
internal sealed class GameLock : IDisposable
{
    public const string FileName = "kelvaro.lock";

    private readonly FileStream? file;
    private readonly string? movedAside;

    private GameLock(FileStream? file, bool heldElsewhere, string? problem, string? movedAside)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
        this.movedAside = movedAside;
    }

    /// <summary>Another copy of the game runs on the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the lock could be neither taken nor found held, or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock, making the folder when missing; never throws.</summary>
    public static GameLock Claim(string folder, IClock clock)
    {
        string path = Path.Combine(folder, FileName);
        string? movedAside = null;
        try
        {
            Directory.CreateDirectory(folder);
            // No copy can hold a lock on what is not a regular file, so nothing is lost by moving it.
            if (RegularFile.Problem(path) is not null)
                movedAside = DamagedCopies.MoveAside(path, clock.Now);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new GameLock(file, false, null, movedAside);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new GameLock(null, true, null, movedAside);
        }
        catch (Exception e)
        {
            return new GameLock(null, false, $"its lock file {path} cannot be opened ({e.Message})", movedAside);
        }
    }

    /// <summary>Logs what the claim found out of place.</summary>
    public void Report(ILog log)
    {
        if (movedAside is not null)
            log.Write($"The lock file in the data folder was not a regular file; kept it aside as \"{movedAside}\".");
    }

    public void Dispose() => file?.Dispose();

    // .NET reports a lock held elsewhere as the system's error: EWOULDBLOCK from flock (11 on Linux, 35 on macOS),
    // ERROR_SHARING_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
