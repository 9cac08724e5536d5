using System.Globalization;
using System.Text.Json;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// Finds the best save to start from. A file that cannot be read is moved aside, never overwritten, and the
/// backup is tried next; when nothing can be read the game starts empty. Every step away from the plain path is
/// logged.
/// </summary>
internal static class SaveFileLoader
{
    public static Dictionary<string, object> Load(SaveFilePaths paths, IClock clock, ILog log)
    {
        bool hasMain = File.Exists(paths.Main);
        bool hasBackup = File.Exists(paths.Backup);
        if (!hasMain && !hasBackup)
            return [];
        if (hasMain && TryRead(paths.Main, clock, log) is { } main)
            return main;
        if (hasBackup && TryRead(paths.Backup, clock, log) is { } backup)
        {
            // A backup without its main file: a flush crashed midway or the file was deleted; the backup is the newest save left.
            log.Write(hasMain
                ? $"Loaded the backup \"{paths.Backup}\" instead."
                : $"Save file \"{paths.Main}\" is missing; loaded its backup \"{paths.Backup}\".");
            return backup;
        }
        log.Write("No readable save file or backup; starting with an empty save.");
        return [];
    }

    private static Dictionary<string, object>? TryRead(string path, IClock clock, ILog log)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            return SaveFileReader.Read(stream);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            KeepAside(path, e.Message, clock, log);
            return null;
        }
    }

    private static void KeepAside(string path, string reason, IClock clock, ILog log)
    {
        string aside = FreeName($"{path}.damaged-{clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        try
        {
            File.Move(path, aside);
            log.Write($"Save file \"{path}\" could not be read ({reason}); kept it aside as \"{aside}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Save file \"{path}\" could not be read ({reason}), nor moved aside ({e.Message}); left it in place.");
        }
    }

    private static string FreeName(string stem)
    {
        string name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = $"{stem}-{n}";
        return name;
    }
}
