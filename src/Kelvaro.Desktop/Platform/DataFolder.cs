namespace Kelvaro.Desktop.Platform;

/// <summary>Where the game keeps its files: $XDG_DATA_HOME/kelvaro, else ~/.local/share/kelvaro.</summary>
internal static class DataFolder
{
    public static string Default(Func<string, string?> environment)
    {
        string? dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "kelvaro");
    }

    /// <summary>
    /// Why the game cannot keep its files in <paramref name="folder"/>, or null when it can. It makes the folder
    /// when missing. Playing on without saving would lose the player's progress, so the game does not start.
    /// </summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
            return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            return $"it cannot be created ({e.Message})";
        }
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".kelvaro-write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e)
        {
            return $"it is not writable ({e.Message})";
        }
        return null;
    }
}
