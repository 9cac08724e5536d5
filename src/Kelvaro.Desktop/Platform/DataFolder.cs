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
}
