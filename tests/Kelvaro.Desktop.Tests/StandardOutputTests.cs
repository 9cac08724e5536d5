/*
 * Checks that StandardOutput.WriteLine reports through its result, and on the error writer,
 * whether the line reached the file. Linux's /dev/full stands for a full disk, since every write
 * to it fails for want of space.
 */
namespace Kelvaro.Desktop.Tests;

public sealed class StandardOutputTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("/dev/full", false, "Kelvaro: could not write to standard output (No space left on device")]
    [InlineData("out.txt", true, null)]
    public void A_line_that_cannot_be_written_is_answered_false_and_said_on_standard_error(string file, bool written, string? said)
    {
        // The writer is left unclosed: closing it would try the full disk again.
        var stream = new FileStream(temp[file], FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        var output = new StreamWriter(stream);
        var errors = new StringWriter();

        bool answer = StandardOutput.WriteLine(output, errors, "Kelvaro 0.1.0");
        // Closing the stream alone frees the file, opened unshared, for the read below. Text still
        // in the writer's buffer would be lost, so that read also shows WriteLine flushed it.
        stream.Dispose();

        Assert.Equal(written, answer);
        if (said is null)
            Assert.Equal("", errors.ToString());
        else
            Assert.StartsWith(said, errors.ToString());
        if (written)
            Assert.Equal("Kelvaro 0.1.0" + Environment.NewLine, File.ReadAllText(temp[file]));
    }
}
