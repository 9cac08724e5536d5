/*
 * Checks which folder DocumentsFolder.Find picks, with a lambda standing in for the environment so
 * that the machine's own settings do not matter.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests;

public sealed class DocumentsFolderTests
{
    [Fact]
    public void Exports_go_to_the_documents_folder_the_desktop_names()
    {
        string documents = Directory.CreateTempSubdirectory("kelvaro-documents-").FullName;
        try
        {
            Assert.Equal(documents, DocumentsFolder.Find(name => name == "XDG_DOCUMENTS_DIR" ? documents : null, "/data"));
        }
        finally
        {
            Directory.Delete(documents);
        }
    }

    [Fact]
    public void A_documents_folder_that_does_not_exist_is_passed_over()
    {
        // The random last part makes sure nothing exists at this path. Which folder is chosen
        // instead depends on the machine, so the test only rules this one out.
        string missing = Path.Combine(Path.GetTempPath(), "kelvaro-no-such-folder", Guid.NewGuid().ToString("N"));

        Assert.NotEqual(missing, DocumentsFolder.Find(name => name == "XDG_DOCUMENTS_DIR" ? missing : null, "/data"));
    }
}
