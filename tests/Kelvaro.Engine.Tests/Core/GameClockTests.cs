/*
 * Checks that a GameClock follows the device clock while that runs forward, and goes on by frame
 * times from the furthest moment it has reached when the device falls behind. The tests move a
 * ManualClock by hand, feed frame times through AdvanceFrame and kept moments through ResumeFrom,
 * then compare Now. The last test reaches the clock through a scene's Step instead.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Core;

public class GameClockTests
{
    private static readonly DateTime start = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Local);

    private readonly ManualClock device = new(start);

    [Theory]
    [InlineData(0.5)]
    [InlineData(3600)]
    [InlineData(86400 * 3)]
    public void It_reads_the_device_clock_while_that_runs_forward_by_any_step(double seconds)
    {
        var clock = new GameClock(device);
        Assert.Equal(start, clock.Now);

        device.Advance(seconds);

        Assert.Equal(device.Now, clock.Now);
    }

    [Fact]
    public void With_the_device_clock_set_back_it_goes_on_by_the_frames_until_the_device_catches_up()
    {
        var clock = new GameClock(device);
        // Reads the clock once at the start, so that it has a moment to hold when the device drops
        // back a day.
        _ = clock.Now;
        device.Now = start.AddDays(-1);
        Assert.Equal(start, clock.Now);

        clock.AdvanceFrame(0.25);
        clock.AdvanceFrame(0.5);
        Assert.Equal(start.AddSeconds(0.75), clock.Now);
        // A second read gives the same moment: frames move the clock here, reads do not.
        Assert.Equal(start.AddSeconds(0.75), clock.Now);

        // The device is still behind 0.75, so the frame counts and gives 1. At 2 the device is
        // ahead of the 1.25 that frames would give, and the clock follows it.
        device.Now = start.AddSeconds(0.5);
        clock.AdvanceFrame(0.25);
        Assert.Equal(start.AddSeconds(1), clock.Now);
        device.Now = start.AddSeconds(2);
        clock.AdvanceFrame(0.25);
        Assert.Equal(start.AddSeconds(2), clock.Now);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-5)]
    public void A_frame_time_that_is_no_time_moves_nothing(double seconds)
    {
        var clock = new GameClock(device);
        // An hour ahead of the device, only frame times could move the clock, so a bad one would
        // show.
        clock.ResumeFrom(start.AddHours(1));

        clock.AdvanceFrame(seconds);

        Assert.Equal(start.AddHours(1), clock.Now);
    }

    [Fact]
    public void It_resumes_from_a_kept_moment_but_never_goes_back_to_an_earlier_one()
    {
        var clock = new GameClock(device);
        clock.ResumeFrom(start.AddHours(2));
        clock.ResumeFrom(start.AddHours(1));
        Assert.Equal(start.AddHours(2), clock.Now);

        clock.ResumeFrom(start.AddDays(-3));
        Assert.Equal(start.AddHours(2), clock.Now);
    }

    [Theory]
    [InlineData(-72, true)]
    [InlineData(2, true)]
    [InlineData(24, true)]
    [InlineData(24.01, false)]
    [InlineData(24 * 365 * 4, false)]
    public void A_kept_moment_more_than_a_day_ahead_of_the_device_is_not_resumed_from(double hoursAhead, bool resumed)
    {
        var clock = new GameClock(device);
        var kept = start.AddHours(hoursAhead);

        Assert.Equal(resumed, clock.ResumeFrom(kept));

        // A moment in the past is accepted without moving the clock: -72 hours returns true and
        // Now stays at the start. Exactly 24 hours ahead still counts.
        Assert.Equal(resumed && kept > start ? kept : start, clock.Now);
    }

    [Fact]
    public void A_kept_moment_at_the_end_of_the_calendar_stays_there_rather_than_overflowing()
    {
        device.Now = DateTime.MaxValue.AddSeconds(-1);
        var clock = new GameClock(device);
        clock.ResumeFrom(device.Now);
        device.Now = start;

        // One second is left before DateTime.MaxValue, so adding five would throw; the clock stops
        // at the maximum.
        clock.AdvanceFrame(5);

        Assert.Equal(DateTime.MaxValue, clock.Now);
    }

    [Fact]
    public void The_scene_moves_its_clock_by_the_host_frame_time_uncapped()
    {
        var harness = new SceneHarness();
        var scene = harness.Scene;
        var kept = scene.Clock.Now.AddDays(1);
        scene.Clock.ResumeFrom(kept);

        scene.Step(2.0);

        Assert.Equal(kept.AddSeconds(2), scene.Clock.Now);
        // The same two-second step reaches the scene's frame time only up to the cap.
        Assert.Equal(GameTime.MaxFrameDelta, scene.Time.UnscaledDeltaTime, 9);
    }
}
