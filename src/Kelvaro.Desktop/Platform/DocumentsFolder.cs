namespace Kelvaro.Desktop.Platform;

/// <summary>Where exported saves go: the desktop's documents folder when there is one, else the data folder.</summary>
internal static class DocumentsFolder
{
    public static string Find(Func<string, string?> environment, string dataFolder)
    {
        string? documents = environment("XDG_DOCUMENTS_DIR");
        if (!string.IsNullOrEmpty(documents) && Directory.Exists(documents))
            return documents;
        string home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Documents");
        return Directory.Exists(home) ? home : dataFolder;
    }
}
