/*
 * Checks how DataFolder judges a folder it is given and how it picks one by default. The first
 * test works on the real file system under a temporary root, which the constructor makes and
 * Dispose deletes. The second touches no disk: it hands Default a platform and a lookup function,
 * so the rules of all three platforms can be tested on any machine and the process's own
 * environment plays no part.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class StartupChecksTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kelvaro-startup-tests", Guid.NewGuid().ToString("N"));

    public StartupChecksTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("kelvaro", null)]
    [InlineData("several/levels/down", null)]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("a-file/below", "it cannot be created (")]
    [InlineData("/proc/1", "it is not writable (")]
    public void A_data_folder_is_made_when_missing_and_refused_with_its_reason_when_unusable(string folder, string? reason)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        // Path.Combine drops root when the second part is absolute, so "/proc/1" is tested as it
        // stands, while "a-file/below" asks for a folder beneath a file.
        string path = Path.Combine(root, folder);

        string? problem = DataFolder.Problem(path);

        if (reason is null)
        {
            Assert.Null(problem);
            Assert.True(Directory.Exists(path));
            // Whatever is done to find out that the folder is writable must leave nothing behind
            // in it.
            Assert.Empty(Directory.GetFileSystemEntries(path));
        }
        else
        {
            Assert.NotNull(problem);
            // Only the start is compared, as the text after an open bracket is not fixed by the
            // cases.
            Assert.StartsWith(reason, problem);
        }
    }

    // Each variable the platform reads, as "NAME=value;NAME=value"; the expected folder's parts are joined with the
    // separator of the machine the test runs on, as the game's would be.
    [Theory]
    [InlineData("Linux", "XDG_DATA_HOME=/x/data;HOME=/home/p", "/x/data|kelvaro")]
    [InlineData("Linux", "HOME=/home/p", "/home/p|.local|share|kelvaro")]
    [InlineData("Linux", "XDG_DATA_HOME=;HOME=/home/p;LOCALAPPDATA=C:\\L", "/home/p|.local|share|kelvaro")]
    [InlineData("Windows", "LOCALAPPDATA=C:\\Users\\p\\AppData\\Local;USERPROFILE=C:\\Users\\p;XDG_DATA_HOME=/x", "C:\\Users\\p\\AppData\\Local|Kelvaro")]
    [InlineData("Windows", "USERPROFILE=C:\\Users\\p;HOME=/home/p", "C:\\Users\\p|AppData|Local|Kelvaro")]
    [InlineData("MacOS", "HOME=/Users/p;XDG_DATA_HOME=/x;LOCALAPPDATA=C:\\L", "/Users/p|Library|Application Support|Kelvaro")]
    public void The_default_data_folder_is_where_each_desktop_keeps_game_data(string platform, string variables, string expected)
    {
        // "HOME=/home/p" becomes the key HOME with the value /home/p; a name the case leaves out
        // is answered with null by the lookup below.
        var environment = variables.Split(';').Select(v => v.Split('=')).ToDictionary(v => v[0], v => (string?)v[1]);

        string folder = DataFolder.Default(Enum.Parse<DesktopPlatform>(platform), name => environment.GetValueOrDefault(name));

        Assert.Equal(Path.Combine(expected.Split('|')), folder);
    }
}
