/*
 * Checks Eases.Evaluate against values worked out by hand, for example OutQuad at 0.25, where 1 -
 * 0.75 * 0.75 = 0.4375.
 */
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 1f, 1f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    [InlineData(Ease.InBack, 0f, 0f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.InBack, 1f, 1f)]
    public void Eases_pass_through_their_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);
    }

    [Fact]
    public void In_back_dips_below_the_start_before_it_rises()
    {
        // Samples the curve at 0.01 to 0.99, leaving out the ends, where it is 0 and 1; the lowest
        // point is about -0.1, near 0.42.
        float lowest = Enumerable.Range(1, 99).Min(i => Eases.Evaluate(Ease.InBack, i / 100f));

        Assert.InRange(lowest, -0.11f, -0.09f);
    }
}
