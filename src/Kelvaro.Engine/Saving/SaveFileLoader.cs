using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// Finds the best save to start from: the save file, then its backups newest first. A file that cannot be
/// read for any reason is moved aside, never overwritten, and the next one is tried; when nothing can be read
/// the game starts empty. Every step away from the plain path is logged; reading never throws. Without
/// <c>keepAside</c> (an export beside a running game, which owns the files) nothing is moved.
/// </summary>
internal static class SaveFileLoader
{
    public static LoadedSave Load(SaveFilePaths paths, SaveGenerations generations, IClock clock, ILog log, bool keepAside = true)
    {
        bool mainMissing = !File.Exists(paths.Main) && !Directory.Exists(paths.Main);
        bool anyFound = false;
        foreach (string path in Candidates(paths, generations, log))
        {
            if (!File.Exists(path) && !Directory.Exists(path))
                continue;
            anyFound = true;
            if (TryRead(path, keepAside, clock, log) is not { } loaded)
                continue;
            if (path != paths.Main)
            {
                log.Write(mainMissing
                    ? $"Save file \"{paths.Main}\" is missing; loaded the backup \"{path}\"."
                    : $"Loaded the backup \"{path}\" instead.");
            }
            return loaded;
        }
        if (anyFound)
            log.Write("No readable save file or backup; starting with an empty save.");
        return LoadedSave.Empty;
    }

    private static LoadedSave? TryRead(string path, bool keepAside, IClock clock, ILog log)
    {
        try
        {
            byte[] bytes = SaveFileReader.ReadBytes(path);
            return new LoadedSave(SaveFileReader.Read(bytes), path, bytes);
        }
        catch (Exception e)
        {
            if (keepAside)
                KeepAside(path, e.Message, clock, log);
            else
                log.Write($"Save file \"{path}\" could not be read ({e.Message}).");
            return null;
        }
    }

    private static IEnumerable<string> Candidates(SaveFilePaths paths, SaveGenerations generations, ILog log)
    {
        yield return paths.Main;
        IReadOnlyList<SaveGeneration> backups;
        try
        {
            backups = generations.NewestFirst();
        }
        catch (Exception e)
        {
            log.Write($"Could not list the backups in \"{generations.Folder}\" ({e.Message}).");
            backups = [];
        }
        foreach (var backup in backups)
            yield return backup.Path;
        yield return paths.OldBackup;
    }

    /// <summary>Moves a file (or a folder in its place) aside whole, so that nothing the player had is lost.</summary>
    public static void KeepAside(string path, string reason, IClock clock, ILog log)
    {
        try
        {
            string aside = DamagedCopies.MoveAside(path, clock.Now);
            log.Write($"Save file \"{path}\" could not be read ({reason}); kept it aside as \"{aside}\".");
        }
        catch (Exception e)
        {
            log.Write($"Save file \"{path}\" could not be read ({reason}), nor moved aside ({e.Message}); left it in place.");
        }
    }
}
