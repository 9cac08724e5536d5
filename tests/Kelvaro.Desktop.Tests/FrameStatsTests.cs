using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelvaro.Desktop.Tests;

public partial class FrameStatsTests
{
    // The measuring scripts read the line up to "ms per frame" with sed; the bytes come after it.
    [GeneratedRegex(@"^frames 130, [0-9.]+ fps; frame time p50 [0-9.]+ ms, p99 [0-9.]+ ms; CPU [0-9.]+ ms per frame; managed heap ([0-9]+) bytes allocated per frame after the first 120$")]
    private static partial Regex SummaryLine();

    [Fact]
    public void Counts_the_bytes_allocated_after_the_warm_up_only()
    {
        const int Megabyte = 1 << 20;
        var stats = new FrameStats(expectedFrames: 130);
        for (int frame = 0; frame < 130; frame++)
        {
            // 64 MB in the warm-up, 4 MB after it: 0.4 MB for each of the 10 frames measured.
            int blocks = frame < FrameStats.WarmUpFrames ? 64 * 16 / FrameStats.WarmUpFrames + 1 : 4 * 16 / 10 + 1;
            for (int i = 0; i < blocks; i++)
                GC.KeepAlive(new byte[Megabyte / 16]);
            stats.EndFrame();
        }

        var match = SummaryLine().Match(stats.Summary());

        Assert.True(match.Success, stats.Summary());
        double perFrame = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        // Other tests allocate on their own threads meanwhile, so only the bounds are sure.
        Assert.InRange(perFrame, 0.4 * Megabyte, 4.0 * Megabyte);
    }

    [Fact]
    public void Says_so_when_no_frame_came_after_the_warm_up()
    {
        var stats = new FrameStats();
        stats.EndFrame();

        Assert.EndsWith("managed heap not measured: no frames after the first 120", stats.Summary());
    }
}
