using System.Globalization;

namespace Kelvaro.Engine.Saving;

/// <summary>Where the save file, the file being written, its backups and the files kept aside live in the data folder.</summary>
internal sealed record SaveFilePaths(string Folder)
{
    public string Main => Path.Combine(Folder, "save.json");
    public string Temp => Main + ".tmp";

    /// <summary>The single backup of earlier versions, still read when nothing newer can be.</summary>
    public string OldBackup => Main + ".bak";

    public string Backups => Path.Combine(Folder, "backups");

    /// <summary>A name under <c>save.json.damaged-</c> with the time, that nothing uses yet.</summary>
    public static string AsideName(string path, DateTime now) =>
        FreeName($"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");

    public static string FreeName(string stem, string extension = "")
    {
        string name = stem + extension;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = $"{stem}-{n}{extension}";
        return name;
    }
}
