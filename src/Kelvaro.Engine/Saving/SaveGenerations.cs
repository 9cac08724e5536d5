using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// The backups of the save in their folder: every save is copied here, and the copies kept are the last
/// <see cref="Recent"/> and the first of each of the last <see cref="Days"/> days. Files are numbered, so their
/// order holds even when the clock is set back; the time in the name only says which day each belongs to.
/// </summary>
internal sealed partial class SaveGenerations(string folder)
{
    public const int Recent = 5;
    public const int Days = 7;

    private const string TimeFormat = "yyyyMMdd-HHmmss";

    public string Folder => folder;

    public IReadOnlyList<SaveGeneration> NewestFirst()
    {
        if (!Directory.Exists(folder))
            return [];
        var found = new List<SaveGeneration>();
        foreach (string path in Directory.GetFiles(folder, "save-*.json"))
        {
            Match match = NamePattern().Match(Path.GetFileName(path));
            if (match.Success
                && long.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out long number)
                && TimeOf(match.Groups[2].ValueSpan) is { } time)
                found.Add(new SaveGeneration(path, number, time));
        }
        return [.. found.OrderByDescending(g => g.Number)];
    }

    /// <summary>True when the newest generation holds exactly these bytes; false when it cannot be read.</summary>
    public bool NewestHolds(ReadOnlySpan<byte> bytes)
    {
        var existing = NewestFirst();
        if (existing.Count == 0)
            return false;
        try
        {
            return SaveFileReader.ReadBytes(existing[0].Path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Adds the bytes of a save as the newest generation, then lets go of the ones no longer kept.</summary>
    public void Add(ReadOnlySpan<byte> bytes, DateTime now)
    {
        var existing = NewestFirst();
        if (existing.Count > 0 && existing[0].Number == long.MaxValue)
            existing = Renumbered(existing);
        long number = existing.Count == 0 ? 1 : existing[0].Number + 1;
        string path = PathOf(number, now);
        AtomicFile.Write(path, bytes);
        Prune([new SaveGeneration(path, number, now), .. existing], now);
    }

    /// <summary>
    /// The time in a name (yyyyMMdd-HHmmss), or null when it names no real moment. Read field by field: the date
    /// parser of .NET would first build the culture's string collator, which costs more than the whole save.
    /// </summary>
    private static DateTime? TimeOf(ReadOnlySpan<char> text)
    {
        int year = Digits(text[0..4]), month = Digits(text[4..6]), day = Digits(text[6..8]);
        int hour = Digits(text[9..11]), minute = Digits(text[11..13]), second = Digits(text[13..15]);
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
            return null;
        return new DateTime(year, month, day, hour, minute, second);
    }

    // ASCII digits only, as the name is written; -1 for anything else.
    private static int Digits(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : -1;

    private string PathOf(long number, DateTime time) =>
        Path.Combine(folder, $"save-{number.ToString("D8", CultureInfo.InvariantCulture)}-{time.ToString(TimeFormat, CultureInfo.InvariantCulture)}.json");

    /// <summary>
    /// Numbers the generations 1, 2, ... in their order, oldest first, for when the newest has the last number
    /// there is. Each takes a number no other holds, so a rename cut short leaves the order as it was.
    /// </summary>
    private List<SaveGeneration> Renumbered(IReadOnlyList<SaveGeneration> newestFirst)
    {
        var renamed = new List<SaveGeneration>();
        long number = 1;
        foreach (var generation in newestFirst.Reverse())
        {
            string path = PathOf(number, generation.Time);
            if (path != generation.Path)
                File.Move(generation.Path, path);
            renamed.Insert(0, generation with { Path = path, Number = number++ });
        }
        return renamed;
    }

    private void Prune(IReadOnlyList<SaveGeneration> generations, DateTime now)
    {
        var kept = generations.Take(Recent).ToHashSet();
        for (int day = 0; day < Days; day++)
        {
            DateTime date = now.Date.AddDays(-day);
            if (generations.Where(g => g.Time.Date == date).MinBy(g => g.Number) is { } first)
                kept.Add(first);
        }
        foreach (var generation in generations.Where(g => !kept.Contains(g)))
            File.Delete(generation.Path);
        // Left by a write that was cut short.
        foreach (string temp in Directory.GetFiles(folder, "*.tmp"))
            File.Delete(temp);
    }

    [GeneratedRegex(@"^save-(\d{8,})-(\d{8}-\d{6})\.json$")]
    private static partial Regex NamePattern();
}
