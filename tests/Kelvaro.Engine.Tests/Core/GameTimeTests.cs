/*
 * Checks how GameTime turns the host's frame time into the deltas, totals and frame count that
 * scripts read.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class GameTimeTests
{
    /// <summary>
    /// The cap comes before the scale: 3600 becomes 1/3, then 2/3 at scale 2. Infinity gives 0, as
    /// NaN does, and not the cap.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1.0, 0.05, 0.05)]
    [InlineData(0.3, 1.0, 0.3, 0.3)]
    [InlineData(1.0 / 3.0, 1.0, 1.0 / 3.0, 1.0 / 3.0)]
    [InlineData(5.0, 1.0, 1.0 / 3.0, 1.0 / 3.0)]
    [InlineData(3600.0, 2.0, 1.0 / 3.0, 2.0 / 3.0)]
    [InlineData(0.1, 0.0, 0.1, 0.0)]
    [InlineData(-1.0, 1.0, 0.0, 0.0)]
    [InlineData(double.NaN, 1.0, 0.0, 0.0)]
    [InlineData(double.PositiveInfinity, 1.0, 0.0, 0.0)]
    public void A_frame_is_shown_to_scripts_as_at_most_a_third_of_a_second(double hostDelta, double timeScale, double unscaled, double scaled)
    {
        var h = new SceneHarness();
        h.Scene.Time.TimeScale = timeScale;

        // Two steps tell the delta of one frame from the running totals.
        h.Step(2, hostDelta);

        Assert.Equal(unscaled, h.Scene.Time.UnscaledDeltaTime, 9);
        Assert.Equal(scaled, h.Scene.Time.DeltaTime, 9);
        Assert.Equal(2 * unscaled, h.Scene.Time.UnscaledTime, 9);
        Assert.Equal(2 * scaled, h.Scene.Time.Time, 9);
        Assert.Equal(2, h.Scene.Time.FrameCount);
    }
}
