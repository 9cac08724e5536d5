namespace Kelvaro.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData("", null, null, false, null)]
    [InlineData("--frames 5", null, 5, false, null)]
    [InlineData("--screenshot shot.png --frames 3", "shot.png", 3, false, null)]
    [InlineData("--frames 3 --screenshot shot.png", "shot.png", 3, false, null)]
    [InlineData("--stats --data-dir /tmp/k", null, null, true, "/tmp/k")]
    public void Understands_the_options(string line, string? screenshot, int? frames, bool stats, string? dataDir)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(error);
        Assert.Equal(new DesktopOptions(screenshot, frames, stats, dataDir), options);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("frames")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -2")]
    [InlineData("--frames ten")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot shot.png")]
    public void Refuses_what_it_does_not_understand(string line)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
