namespace Kelvaro.Desktop.Platform;

/// <summary>Where exported saves go: the desktop's documents folder when there is one, else the data folder.</summary>
internal static class DocumentsFolder
{
    /// <summary>
    /// On Linux XDG_DOCUMENTS_DIR from the environment, else the one the desktop's user-dirs.dirs names (a Japanese
    /// desktop names ~/ドキュメント there), else ~/Documents; elsewhere the system's own documents folder (on Windows
    /// perhaps moved elsewhere by the user). The first that exists, or the data folder.
    /// </summary>
    public static string Find(Func<string, string?> environment, string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
        {
            string documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
            return documents.Length > 0 && Directory.Exists(documents) ? documents : dataFolder;
        }
        string home = environment("HOME") is { Length: > 0 } set ? set : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string configHome = environment("XDG_CONFIG_HOME") is { Length: > 0 } config ? config : Path.Combine(home, ".config");
        string?[] candidates = [environment("XDG_DOCUMENTS_DIR"), FromUserDirs(Path.Combine(configHome, "user-dirs.dirs"), home), Path.Combine(home, "Documents")];
        foreach (string? candidate in candidates)
        {
            if (!string.IsNullOrEmpty(candidate) && Directory.Exists(candidate))
                return candidate;
        }
        return dataFolder;
    }

    // The file holds lines XDG_DOCUMENTS_DIR="$HOME/name" or XDG_DOCUMENTS_DIR="/path"; nothing else is allowed.
    private static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        const string Key = "XDG_DOCUMENTS_DIR=";
        foreach (string line in lines)
        {
            string entry = line.Trim();
            if (!entry.StartsWith(Key, StringComparison.Ordinal))
                continue;
            string value = entry[Key.Length..].Trim('"');
            if (value.StartsWith("$HOME/", StringComparison.Ordinal))
                return Path.Combine(home, value["$HOME/".Length..]);
            return value.StartsWith('/') ? value : null;
        }
        return null;
    }
}
