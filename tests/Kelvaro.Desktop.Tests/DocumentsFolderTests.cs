/*
 * Checks where DocumentsFolder.Find sends exports, against real folders under a temporary home and
 * a faked environment. The rows fix the order of choice: the XDG_DOCUMENTS_DIR variable, then the
 * same entry in user-dirs.dirs, then Documents in the home, then the data folder passed in. A
 * candidate whose folder does not exist is passed over for the next.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class DocumentsFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so no row sees folders made by another.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("kelvaro-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    // Folders are named relative to the home; "data" stands for the data folder.
    [Theory]
    [InlineData("desk", "XDG_DOCUMENTS_DIR=\"$HOME/ドキュメント\"", new[] { "desk", "ドキュメント", "Documents" }, "desk")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"$HOME/ドキュメント\"", new[] { "ドキュメント", "Documents" }, "ドキュメント")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/デスクトップ\"\nXDG_DOCUMENTS_DIR=\"$HOME/書類\"", new[] { "デスクトップ", "書類" }, "書類")]
    [InlineData("gone", "XDG_DOCUMENTS_DIR=\"$HOME/ドキュメント\"", new[] { "ドキュメント" }, "ドキュメント")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"$HOME/gone\"", new[] { "Documents" }, "Documents")]
    [InlineData(null, "XDG_DOCUMENTS_DIR=\"relative/path\"", new[] { "relative/path", "Documents" }, "Documents")]
    [InlineData(null, null, new[] { "Documents" }, "Documents")]
    [InlineData(null, null, new string[0], "data")]
    public void Exports_go_to_the_documents_folder_the_desktop_names(string? variable, string? userDirs, string[] folders, string expected)
    {
        // A row lists what exists: "gone" is never created, and "relative/path" is, yet it must
        // still lose to Documents.
        foreach (string folder in folders)
            Directory.CreateDirectory(Path.Combine(home, folder));
        if (userDirs is not null)
        {
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs);
        }
        // XDG_CONFIG_HOME is absent here, so the file has to be found in .config under HOME.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DOCUMENTS_DIR"] = variable is null ? null : Path.Combine(home, variable) };

        string found = DocumentsFolder.Find(name => environment.GetValueOrDefault(name), "/data");

        // "/data" is never created by the test; it is expected back as given.
        Assert.Equal(expected == "data" ? "/data" : Path.Combine(home, expected), found);
    }

    [Fact]
    public void The_user_dirs_file_is_read_from_the_config_home()
    {
        // No .config folder exists in this test, so the entry can come from this folder alone.
        string config = Path.Combine(home, "elsewhere");
        Directory.CreateDirectory(config);
        Directory.CreateDirectory(Path.Combine(home, "ドキュメント"));
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_DOCUMENTS_DIR=\"$HOME/ドキュメント\"\n");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = config };

        Assert.Equal(Path.Combine(home, "ドキュメント"), DocumentsFolder.Find(name => environment.GetValueOrDefault(name), "/data"));
    }
}
