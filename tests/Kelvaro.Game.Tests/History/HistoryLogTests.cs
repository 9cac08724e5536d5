/*
 * Drives HistoryLog directly, without a game, using samples and marks at times counted in seconds.
 * The tests add enough of them to push old minutes into hours and days, then check the folded
 * values, the limits on marks and the trip through ToRows and FromRows. Ageing is measured from
 * the newest entry and not from a clock, so a test makes old entries fold or drop by adding a
 * later one.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Game.History;

namespace Kelvaro.Game.Tests.History;

public sealed class HistoryLogTests
{
    private const double Start = 1_767_225_600; // 2026-01-01 00:00 on the game's clock

    [Fact]
    public void A_year_of_minutes_thins_to_hours_and_days_without_losing_a_sample_and_stays_well_under_a_megabyte()
    {
        var log = new HistoryLog();
        const int Minutes = 365 * 24 * 60;
        for (int i = 0; i < Minutes; i++)
            log.Add(new HistorySample(Start + i * 60, 1, i, i % 60, 1, 2, 0, 0));
        double now = Start + (Minutes - 1) * 60;

        Assert.Equal(1440, log.Minutes.Count);
        Assert.All(log.Minutes, sample => Assert.True(sample.Time > now - HistoryLog.MinutesKept));
        // An hour carries the time at which it starts, so it may begin up to one hour before the
        // limit.
        Assert.All(log.Hours, sample => Assert.True(sample.Time > now - HistoryLog.HoursKept - HistoryLog.Hour));
        Assert.InRange(log.Hours.Count, 89 * 24, 89 * 24 + 1);
        // Of 365 days, one is held as minutes and 89 as hours, which leaves 275. The extra one
        // here, as for the hours, allows for a group cut by the boundary.
        Assert.InRange(log.Days.Count, 275, 276);
        AssertSteps(log.Minutes, HistoryLog.Minute);
        AssertSteps(log.Hours, HistoryLog.Hour);
        AssertSteps(log.Days, HistoryLog.Day);
        // Every minute is in some sample, with its taps.
        Assert.Equal(Minutes, log.All.Sum(sample => sample.Count));
        Assert.Equal(2.0 * Minutes, log.All.Sum(sample => sample.Taps));

        using var folder = new TempFolder();
        new FileHistoryStore(folder.Root, new ManualClock(DateTime.UnixEpoch), new MemoryLog()).Save(log.ToRows());
        // At most 1440 + 2137 + 276 = 3853 rows, so the limit leaves about 186 bytes a row.
        Assert.True(new FileInfo(folder[FileHistoryStore.FileName]).Length < 700 * 1024);
    }

    [Fact]
    public void A_folded_hour_holds_the_mean_income_the_summed_taps_and_the_last_points()
    {
        var log = new HistoryLog();
        for (int i = 0; i < 60; i++)
            log.Add(new HistorySample(Start + i * 60, 1, 100 + i, i, 5, 3, 7, 1));
        // This sample comes 25 hours after the start, so the whole first hour is older than the
        // day kept as minutes and folds. The sample itself stays a minute.
        log.Add(new HistorySample(Start + HistoryLog.Day + HistoryLog.Hour, 1, 0, 0, 0, 0, 0, 0));

        var hour = Assert.Single(log.Hours);
        // The mean of 0 to 59 is 29.5, sixty times 3 taps is 180, and the last points are 100 + 59
        // = 159.
        Assert.Equal(new HistorySample(Start, 60, 159, 29.5, 5, 180, 7, 1), hour);
        Assert.Equal(3, hour.TapsPerMinute);
    }

    [Fact]
    public void Marks_older_than_the_hours_kept_are_dropped_and_their_number_is_bounded()
    {
        var log = new HistoryLog();
        log.Mark(new HistoryMark(Start, HistoryEvent.Fever, 0));
        for (int i = 0; i < HistoryLog.MarksKept + 10; i++)
            log.Mark(new HistoryMark(Start + HistoryLog.HoursKept + i, HistoryEvent.FactoryLevel, i % 21));
        // One second more than HoursKept after the fever, which makes that mark too old.
        log.Add(new HistorySample(Start + HistoryLog.HoursKept + 1, 1, 0, 0, 0, 0, 0, 0));

        Assert.Equal(HistoryLog.MarksKept, log.Marks.Count);
        Assert.DoesNotContain(log.Marks, mark => mark.Kind == HistoryEvent.Fever);
    }

    [Fact]
    public void Rows_written_come_back_as_the_same_history()
    {
        var log = new HistoryLog();
        // 3000 samples ten minutes apart span almost 21 days, so the log holds both minutes and
        // folded hours when it is written.
        for (int i = 0; i < 3000; i++)
            log.Add(new HistorySample(Start + i * 600, 1, i * 1e90, i, 2, 1, 3, 4));
        log.Mark(new HistoryMark(Start + 1_800_000, HistoryEvent.Item, 12));

        var (loaded, problem) = HistoryLog.FromRows(log.ToRows());

        Assert.Null(problem);
        Assert.Equal(log.All, loaded!.All);
        Assert.Equal(log.Marks, loaded.Marks);
    }

    /// <summary>
    /// In order: NaN points, negative points, a count of zero, a row cut short, an unknown row
    /// kind, an unknown event, a fractional detail, samples going back in time, and an empty row.
    /// </summary>
    public static TheoryData<double[][]> HostileRows => new()
    {
        new[] { new[] { 0, Start, 1, double.NaN, 0, 0, 0, 0, 0 } },
        new[] { new[] { 0, Start, 1, -5, 0, 0, 0, 0, 0 } },
        new[] { new[] { 0, Start, 0, 5, 0, 0, 0, 0, 0 } },
        new[] { new[] { 0.0, Start, 1 } },
        new[] { new[] { 9, Start, 1, 5, 0, 0, 0, 0, 0 } },
        new[] { new[] { 3, Start, 99, 0 } },
        new[] { new[] { 3, Start, 2, 0.5 } },
        new[] { new[] { 0, Start + 60, 1, 5, 0, 0, 0, 0, 0 }, new[] { 0, Start, 1, 5, 0, 0, 0, 0, 0 } },
        new[] { Array.Empty<double>() },
    };

    [Theory]
    [MemberData(nameof(HostileRows))]
    public void Rows_the_game_does_not_write_are_refused_whole(double[][] rows)
    {
        var (loaded, problem) = HistoryLog.FromRows(rows);

        Assert.Null(loaded);
        Assert.NotNull(problem);
    }

    /// <summary>
    /// Exact equality works because the times are whole seconds, which a double holds exactly here.
    /// A list of fewer than two samples passes unchecked, so the counts are asserted separately.
    /// </summary>
    private static void AssertSteps(IReadOnlyList<HistorySample> samples, double step)
    {
        for (int i = 1; i < samples.Count; i++)
            Assert.Equal(step, samples[i].Time - samples[i - 1].Time);
    }
}
