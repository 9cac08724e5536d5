namespace Kelvaro.Engine.Saving;

/// <summary>Where the save file, its backup and the file being written live in the data folder.</summary>
internal sealed record SaveFilePaths(string Folder)
{
    public string Main => Path.Combine(Folder, "save.json");
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";
}
