/*
 * Runs real programs through SystemProcessRunner to check that arguments arrive unchanged and that
 * a missing program gives a result, not an exception.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public class SystemProcessRunnerTests
{
    private readonly SystemProcessRunner runner = new();

    [Fact]
    public void Arguments_reach_the_program_whole_with_nothing_read_by_a_shell()
    {
        if (!OperatingSystem.IsLinux())
            Assert.Skip("The programs used here are those of a Linux system.");
        string marker = Path.Combine(Path.GetTempPath(), $"kelvaro-shell-{Guid.NewGuid():N}");
        // Had a shell read any of this, one of the touch commands would have created the marker
        // file.
        string argument = $"a b; touch {marker} $(touch {marker}) `touch {marker}` * \"q\" 'q'";

        // test(1) answers 0 only when it sees exactly three arguments with the two texts equal.
        Assert.Equal(0, runner.Run("test", [argument, "=", argument]));
        // One extra space at the end must make the texts differ, so arguments are not trimmed
        // either.
        Assert.Equal(1, runner.Run("test", [argument, "=", argument + " "]));
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void A_program_that_is_not_there_gives_minus_one_and_is_not_on_the_path()
    {
        Assert.Equal(-1, runner.Run("kelvaro-no-such-program", []));
        Assert.False(runner.IsOnPath("kelvaro-no-such-program"));
    }
}
