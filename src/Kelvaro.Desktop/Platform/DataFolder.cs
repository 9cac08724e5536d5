namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Where the game keeps its files, as each desktop keeps such data: on Linux $XDG_DATA_HOME/kelvaro, else
/// ~/.local/share/kelvaro; on Windows %LOCALAPPDATA%\Kelvaro, else %USERPROFILE%\AppData\Local\Kelvaro; on macOS
/// ~/Library/Application Support/Kelvaro.
/// </summary>
internal static class DataFolder
{
    public static string Default(DesktopPlatform platform, Func<string, string?> environment)
    {
        string Or(string variable, Func<string> fallback) => environment(variable) is { Length: > 0 } value ? value : fallback();
        string Home(string variable) => Or(variable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return platform switch
        {
            DesktopPlatform.Windows => Path.Combine(Or("LOCALAPPDATA", () => Path.Combine(Home("USERPROFILE"), "AppData", "Local")), "Kelvaro"),
            DesktopPlatform.MacOS => Path.Combine(Home("HOME"), "Library", "Application Support", "Kelvaro"),
            _ => Path.Combine(Or("XDG_DATA_HOME", () => Path.Combine(Home("HOME"), ".local", "share")), "kelvaro"),
        };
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
