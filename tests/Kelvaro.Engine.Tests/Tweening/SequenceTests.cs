/*
 * Checks how a sequence lays tweens and callbacks on one time line: what follows, what overlaps,
 * what a loop resets and in which order callbacks run. Tests build the sequence, advance the scene
 * by a chosen time and compare values or recorded calls. The last test covers tweens that a
 * sequence must refuse.
 */
using System.Numerics;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// One loop lasts 2 seconds: X goes from 0 to 1 while Y reaches 1 in half a second, then X goes
    /// on from 1 to 3. At 2.5 seconds the second loop is half a second in, so X is back at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5f, 1f)]
    [InlineData(1.0, 1f, 1f)]
    [InlineData(1.5, 2f, 1f)]
    [InlineData(2.5, 0.5f, 1f)]
    [InlineData(4.0, 3f, 1f)]
    public void Append_plays_after_join_plays_alongside_and_each_loop_starts_over(double seconds, float x, float y)
    {
        var world = new TweenScene();
        var point = Vector2.Zero;
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => point.X, v => point.X = v, 1, 1).SetEase(Ease.Linear))
            .Join(world.Tweens.To(() => point.Y, v => point.Y = v, 1, 0.5).SetEase(Ease.Linear))
            .Append(world.Tweens.To(() => point.X, v => point.X = v, 3, 1).SetEase(Ease.Linear))
            .SetLoops(2);

        world.Run(seconds);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    [Fact]
    public void An_endless_crossing_starts_each_time_from_the_first_start_and_calls_its_step_completion()
    {
        var world = new TweenScene();
        var gift = world.Scene.Create("Gift").Transform;
        gift.Position = new Vector3(-12, 1, 0);
        int crossings = 0;
        var sequence = world.Tweens.Sequence();
        sequence.Append(gift.TweenPositionX(12, 30).SetEase(Ease.Linear).OnStepComplete(() =>
        {
            crossings++;
            gift.LocalScale = Vector3.One;
        }));
        sequence.SetLoops(-1);

        world.Run(29.5);
        // Shrinks the gift just before the crossing ends, so that the scale of one seen afterwards
        // must come from the callback.
        gift.LocalScale = Vector3.Zero;
        world.Run(0.5);
        Assert.Equal(1, crossings);
        Assert.Equal(Vector3.One, gift.LocalScale);
        // At exactly 30 seconds the next loop has begun, so the gift is already back at its first
        // start and not at 12.
        Assert.Equal(-12f, gift.Position.X, 4);

        // That makes 75 seconds: two full crossings and 15 seconds of the third, halfway from -12
        // to 12.
        world.Run(45);
        Assert.Equal(2, crossings);
        Assert.Equal(0f, gift.Position.X, 3);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void Callbacks_run_in_time_line_order_even_when_one_frame_crosses_several()
    {
        var world = new TweenScene();
        var calls = new List<string>();
        float a = 0;
        float b = 0;
        // The time line reads 0.05 early, 0.1 the end of a and then "between", 0.15 late, 0.2 the
        // end of b and of the sequence. The inserted callbacks are added out of time order on
        // purpose to show that time decides, not the order of the calls.
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => a, v => a = v, 1, 0.1).OnStepComplete(() => calls.Add("a step")).OnComplete(() => calls.Add("a done")))
            .InsertCallback(0.05, () => calls.Add("early"))
            .AppendCallback(() => calls.Add("between"))
            .Append(world.Tweens.To(() => b, v => b = v, 1, 0.1).OnComplete(() => calls.Add("b done")))
            .InsertCallback(0.15, () => calls.Add("late"))
            .OnStepComplete(() => calls.Add("sequence step"))
            .OnComplete(() => calls.Add("sequence done"));

        // A single step of 0.3 passes the whole 0.2 second time line, so all the callbacks fall
        // due in the same frame.
        world.Scene.Step(0.3);

        Assert.Equal(["early", "a step", "a done", "between", "late", "b done", "sequence step", "sequence done"], calls);
    }

    [Fact]
    public void A_tween_that_loops_for_ever_or_has_already_run_cannot_join_a_sequence()
    {
        var world = new TweenScene();
        float value = 0;
        var endless = world.Tweens.To(() => value, v => value = v, 1, 1).SetLoops(-1);
        var started = world.Tweens.To(() => value, v => value = v, 1, 1);
        // One frame is enough to count as having run, which is what bars the second tween from a
        // sequence.
        world.Run(TweenScene.Frame);

        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Append(endless));
        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Append(started));
    }
}
