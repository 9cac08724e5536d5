namespace Kelvaro.Engine.Saving;

/// <summary>Why a write of the save failed: a kind the game can name in its own words, and the system's message.</summary>
public sealed record SaveFailure(SaveFailureKind Kind, string Detail)
{
    // POSIX error numbers, which .NET passes on as the HResult of a plain IOException.
    private const int NotPermitted = 1;
    private const int NoEntry = 2;
    private const int AccessDenied = 13;
    private const int NotADirectory = 20;
    private const int IsADirectory = 21;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    internal static SaveFailure Of(Exception e, params string[] paths)
    {
        SaveFailureKind kind = e.HResult switch
        {
            NoSpace or QuotaExceeded => SaveFailureKind.DiskFull,
            IsADirectory => SaveFailureKind.InTheWay,
            _ when paths.Any(Directory.Exists) => SaveFailureKind.InTheWay,
            NotPermitted or AccessDenied or ReadOnlyFileSystem => SaveFailureKind.NotAllowed,
            _ when e is UnauthorizedAccessException => SaveFailureKind.NotAllowed,
            NoEntry or NotADirectory => SaveFailureKind.NoFolder,
            _ when e is DirectoryNotFoundException or FileNotFoundException => SaveFailureKind.NoFolder,
            _ => SaveFailureKind.Other,
        };
        return new SaveFailure(kind, e.Message);
    }
}
