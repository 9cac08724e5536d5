namespace Kelvaro.Engine.Saving;

/// <summary>
/// The files kept aside as damaged in one folder. Each is rare, but a save found damaged at every start would add
/// one each time, so only the newest <see cref="Kept"/> stay.
/// </summary>
public static class DamagedCopies
{
    public const int Kept = 10;

    private const string Mark = ".damaged-";

    /// <summary>Moves a file (or a folder in its place) aside whole, under a name with the time; answers that name.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string aside = SaveFilePaths.AsideName(path, now);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        Prune(Path.GetDirectoryName(Path.GetFullPath(aside))!);
        return aside;
    }

    /// <summary>Deletes all but the newest kept files; best effort, as a copy left over harms nothing.</summary>
    public static void Prune(string folder)
    {
        try
        {
            var older = Directory.GetFiles(folder, $"*{Mark}*").OrderByDescending(TimeOf, StringComparer.Ordinal).Skip(Kept);
            foreach (string path in older)
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again when the next file is kept aside.
        }
    }

    // The time in the name, yyyyMMdd-HHmmss and a count for the same second, sorts as text.
    private static string TimeOf(string path) => path[(path.LastIndexOf(Mark, StringComparison.Ordinal) + Mark.Length)..];
}
