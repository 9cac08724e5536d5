/*
 * Writes 100,000 events through JsonLinesAnalytics on a hand-moved clock, then checks that
 * rotation leaves two bounded files with the newest event last.
 */
using Kelvaro.Desktop.Platform;

namespace Kelvaro.Desktop.Tests.Platform;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new(HeadlessHost.DefaultStart);

    [Fact]
    public void A_hundred_thousand_advert_presses_leave_the_file_and_its_one_older_part_under_the_bound()
    {
        using (var analytics = new JsonLinesAnalytics(temp.Root, clock, log))
        {
            for (int press = 0; press < 100_000; press++)
            {
                analytics.CustomEvent("Side1");
                // Moves on after the event, so the last one is stamped 99,999 seconds after the
                // start while the clock ends at 100,000; hence the AddSeconds(-1) below.
                clock.Advance(1);
            }
        }

        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], Directory.GetFileSystemEntries(temp.Root).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(temp["analytics.jsonl"]).Length, 1, RotatingFile.MaxBytes);
        // The older part must end within 100 bytes of the bound, which shows it was filled before
        // being rotated out.
        Assert.InRange(new FileInfo(temp["analytics.jsonl.1"]).Length, RotatingFile.MaxBytes - 100, RotatingFile.MaxBytes);
        using var last = System.Text.Json.JsonDocument.Parse(File.ReadLines(temp["analytics.jsonl"]).Last());
        Assert.Equal(clock.Now.AddSeconds(-1), last.RootElement.GetProperty("time").GetDateTime());
        Assert.Empty(log.Lines);
    }

    public void Dispose() => temp.Dispose();
}
