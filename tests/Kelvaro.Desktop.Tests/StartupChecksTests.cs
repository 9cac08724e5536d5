/*
 * Checks that DataFolder.Problem makes a missing folder and returns null, or returns the reason
 * why a path cannot serve. Each case has its own temporary root, made in the constructor and
 * deleted in Dispose.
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
        // Path.Combine drops root when the second part is an absolute path, so "/proc/1" is tested
        // as it stands.
        string path = Path.Combine(root, folder);

        string? problem = DataFolder.Problem(path);

        if (reason is null)
        {
            Assert.Null(problem);
            Assert.True(Directory.Exists(path));
            // Whatever the check may write to try the folder must be gone again.
            Assert.Empty(Directory.GetFileSystemEntries(path));
        }
        else
        {
            Assert.NotNull(problem);
            Assert.StartsWith(reason, problem);
        }
    }
}
