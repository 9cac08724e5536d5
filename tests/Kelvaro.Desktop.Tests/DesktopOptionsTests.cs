/*
 * Feeds command lines to DesktopOptions.Parse and checks its two results, of which one is null:
 * the error when the line is understood, the options when it is refused. Lines are written as one
 * string and cut at spaces by Split, and expected taps as "x,y;x,y", which Points turns into
 * vectors.
 */
using System.Globalization;
using System.Numerics;

namespace Kelvaro.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Options may come in either order, and --tap may be repeated: the last row expects (100.5,
    /// -20) and then (0, 1920), in the order given, although --frames stands between them. A
    /// screenshot is always paired with --frames here because it is refused alone.
    /// </summary>
    [Theory]
    [InlineData("", null, null, false, null, "")]
    [InlineData("--frames 5", null, 5, false, null, "")]
    [InlineData("--screenshot shot.png --frames 3", "shot.png", 3, false, null, "")]
    [InlineData("--frames 3 --screenshot shot.png", "shot.png", 3, false, null, "")]
    [InlineData("--stats --data-dir /tmp/k", null, null, true, "/tmp/k", "")]
    [InlineData("--tap 540,960", null, null, false, null, "540,960")]
    [InlineData("--tap 100.5,-20 --frames 90 --tap 0,1920", null, 90, false, null, "100.5,-20;0,1920")]
    public void Understands_the_options(string line, string? screenshot, int? frames, bool stats, string? dataDir, string taps)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((screenshot, frames, stats, dataDir), (options.Screenshot, options.Frames, options.Stats, options.DataDir));
        Assert.Equal(Points(taps), options.Taps);
    }

    /// <summary>
    /// A screenshot without --frames is accepted when --version is also asked for, although the
    /// same option by itself is refused below.
    /// </summary>
    [Theory]
    [InlineData("--help", true, false)]
    [InlineData("-h", true, false)]
    [InlineData("--version", false, true)]
    [InlineData("--frames 5 --help", true, false)]
    [InlineData("--screenshot shot.png --version", false, true)]
    [InlineData("--data-dir /tmp/k", false, false)]
    public void Understands_the_requests_for_help_and_the_version(string line, bool help, bool version)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((help, version), (options.Help, options.Version));
    }

    /// <summary>
    /// The flag takes no value and may stand between other options.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("--ads-no-fill", true)]
    [InlineData("--frames 3 --ads-no-fill --stats", true)]
    public void Forces_no_fill_only_when_asked(string line, bool noFill)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(error);
        Assert.Equal(noFill, options!.AdsNoFill);
    }

    /// <summary>
    /// Each row breaks one rule. Asking for help does not excuse an unknown option, names must
    /// match in full (--versions), a frame count must be a whole number above zero, and a tap needs
    /// exactly two plain numbers with a comma between, so 1e3 is refused. Import and export exclude
    /// each other.
    /// </summary>
    [Theory]
    [InlineData("--ads-no-fill yes")]
    [InlineData("--fullscreen")]
    [InlineData("--help --fullscreen")]
    [InlineData("--versions")]
    [InlineData("frames")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -2")]
    [InlineData("--frames ten")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot shot.png")]
    [InlineData("--tap")]
    [InlineData("--tap 540")]
    [InlineData("--tap 540,960,3")]
    [InlineData("--tap 540;960")]
    [InlineData("--tap x,960")]
    [InlineData("--tap 1e3,960")]
    [InlineData("--import")]
    [InlineData("--export")]
    [InlineData("--import a.json --export b.json")]
    public void Refuses_what_it_does_not_understand(string line)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("--export out.json --data-dir /tmp/k", null, "out.json")]
    [InlineData("--import in.json", "in.json", null)]
    public void Understands_export_and_import(string line, string? import, string? export)
    {
        var (options, error) = DesktopOptions.Parse(Split(line));

        Assert.Null(error);
        Assert.Equal((import, export), (options!.Import, options.Export));
    }

    /// <summary>
    /// Dropping empty entries makes the empty line an empty argument list instead of one empty
    /// argument. A path containing a space cannot be written in these rows.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An empty string gives an empty array, which stands for a line without taps.
    /// </summary>
    private static Vector2[] Points(string list) =>
    [
        .. list.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(point =>
        {
            // The invariant culture keeps 100.5 readable on a machine whose decimal sign is a
            // comma.
            var xy = point.Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
            return new Vector2(xy[0], xy[1]);
        }),
    ];
}
