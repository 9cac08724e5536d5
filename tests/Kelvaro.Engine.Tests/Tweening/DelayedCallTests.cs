/*
 * Checks that DelayedCall fires once, when its delay has passed on the chosen clock: game time,
 * which follows TimeScale, or real time, which does not.
 */
namespace Kelvaro.Engine.Tests.Tweening;

public class DelayedCallTests
{
    /// <summary>
    /// The last two numbers are real seconds, a sixteenth apart, just before and at the call. At
    /// scale 2, three game seconds pass in 1.5 real ones, while a real-time call still waits 3.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, 2.9375, 3.0)]
    [InlineData(1.0, true, 2.9375, 3.0)]
    [InlineData(2.0, false, 1.4375, 1.5)]
    [InlineData(2.0, true, 2.9375, 3.0)]
    [InlineData(0.5, true, 2.9375, 3.0)]
    [InlineData(0.0, true, 2.9375, 3.0)]
    public void A_delayed_call_runs_once_after_its_seconds_of_game_or_real_time(double timeScale, bool realTime, double notYet, double due)
    {
        var world = new TweenScene();
        world.Scene.Time.TimeScale = timeScale;
        int calls = 0;
        world.Tweens.DelayedCall(3, () => calls++, realTime);

        world.Run(notYet);
        Assert.Equal(0, calls);

        world.Run(due - notYet);
        Assert.Equal(1, calls);

        world.Run(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_on_game_time_waits_while_time_stands_still()
    {
        var world = new TweenScene();
        world.Scene.Time.TimeScale = 0;
        int calls = 0;
        world.Tweens.DelayedCall(3, () => calls++);

        world.Run(30);
        Assert.Equal(0, calls);

        world.Scene.Time.TimeScale = 1;
        world.Run(3);
        Assert.Equal(1, calls);
    }
}
