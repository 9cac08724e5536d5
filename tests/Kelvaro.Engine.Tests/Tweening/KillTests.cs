/*
 * Checks what stops a tween early: Kill on the tween itself, Kill on a target, or the destruction
 * of the object it belongs to. Each test lets the scene run for part of a tween, stops it, and
 * usually runs on to see that nothing moves any more. IsActive and IsComplete are checked together
 * because a stopped tween and a finished one are both inactive.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Tests.Tweening;

public class KillTests
{
    /// <summary>
    /// The tween covers 10 units in one second and is killed after 0.25, so it stands at 2.5 when
    /// not completed. Completing three loops counts three steps but a single completion; an endless
    /// tween has no last loop, so it ends with one step.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2.5f, 0, 0)]
    [InlineData(true, 1, 10f, 1, 1)]
    [InlineData(true, 3, 10f, 3, 1)]
    [InlineData(true, -1, 10f, 1, 1)]
    public void Killing_stops_the_tween_where_it_stands_or_sends_it_to_its_end(bool complete, int loops, float expected, int steps, int completions)
    {
        var world = new TweenScene();
        float value = 0;
        int stepCount = 0;
        int completeCount = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 10, 1)
            .SetEase(Ease.Linear)
            .SetLoops(loops)
            .OnStepComplete(() => stepCount++)
            .OnComplete(() => completeCount++);
        world.Run(0.25);

        tween.Kill(complete);
        // Longer than the rest of the tween, so a tween still running would move the value away
        // from where the kill left it.
        world.Run(1);

        Assert.Equal(expected, value, 4);
        Assert.Equal(steps, stepCount);
        Assert.Equal(completions, completeCount);
        Assert.Equal(complete, tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_and_the_sequences_that_hold_one_but_nothing_else()
    {
        var world = new TweenScene();
        var squashed = world.Scene.Create("Squashed").Transform;
        var other = world.Scene.Create("Other").Transform;
        var scale = squashed.TweenLocalScale(Vector3.Zero, 1);
        var position = squashed.TweenPosition(Vector3.One, 1);
        var elsewhere = other.TweenLocalScale(Vector3.Zero, 1);
        // The sequence has no target of its own; the tween inside it has, and killing that target
        // must stop the sequence as a whole.
        var sequence = world.Tweens.Sequence().Append(world.Tweens.To(() => 0f, _ => { }, 1, 1).SetTarget(squashed));
        var unrelated = world.Tweens.Sequence().Append(world.Tweens.To(() => 0f, _ => { }, 1, 1));
        world.Run(0.25);

        world.Tweens.Kill(squashed);

        Assert.All(new Tween[] { scale, position, sequence }, t => Assert.False(t.IsActive));
        Assert.All(new Tween[] { elsewhere, unrelated }, t => Assert.True(t.IsActive));
        Assert.All(new Tween[] { scale, position, sequence }, t => Assert.False(t.IsComplete));
    }

    [Fact]
    public void A_completion_that_kills_the_same_target_stops_the_tweens_not_yet_completed()
    {
        var world = new TweenScene();
        var label = world.Scene.Create("Label").Transform;
        // The callback kills the same target while the outer Kill is still completing its tweens.
        // The fade is created first and completes first, so the rise is stopped halfway and not
        // sent to 270.
        var fade = label.TweenLocalScale(Vector3.Zero, 1).OnComplete(() => world.Tweens.Kill(label));
        var rise = label.TweenLocalPositionY(270, 1);
        world.Run(0.5);

        world.Tweens.Kill(label, complete: true);
        world.Run(1);

        Assert.Equal(Vector3.Zero, label.LocalScale);
        Assert.True(fade.IsComplete);
        Assert.False(rise.IsComplete);
        Assert.InRange(label.LocalPosition.Y, 1, 269);
    }

    public static TheoryData<string> OwnedTweens => ["transform", "script target", "inside a sequence", "child object"];

    [Theory]
    [MemberData(nameof(OwnedTweens))]
    public void Destroying_the_object_stops_its_tweens_without_touching_it_again(string kind)
    {
        var world = new TweenScene();
        var owner = world.Scene.Create("Owner");
        var child = world.Scene.Create("Child", owner.Transform);
        int writes = 0;
        var writesNow = () => writes++;
        // The last arm serves "child object": its tween targets the child, while the test destroys
        // the parent.
        Tween tween = kind switch
        {
            "transform" => world.Tweens.To(() => 0f, _ => writesNow(), 1, 1).SetTarget(owner.Transform),
            "script target" => world.Tweens.To(() => 0f, _ => writesNow(), 1, 1).SetTarget(owner.Add<Marker>()).SetLoops(-1),
            "inside a sequence" => world.Tweens.Sequence().AppendInterval(0.1).Append(world.Tweens.To(() => 0f, _ => writesNow(), 1, 1).SetTarget(owner)).SetLoops(-1),
            _ => world.Tweens.To(() => 0f, _ => writesNow(), 1, 1).SetTarget(child.Transform),
        };
        // Long enough to get past the 0.1 second interval in the sequence, so each kind has
        // written at least once before the object goes.
        world.Run(0.25);
        Assert.True(writes > 0);

        world.Scene.Destroy(owner);
        world.Run(TweenScene.Frame);
        // The count is taken one frame after the destruction, and from then on it must not change.
        int writesAtDestroy = writes;
        world.Run(2);

        Assert.False(tween.IsActive);
        // A one-second tween would have become inactive by itself during the last run, so this is
        // what shows that it was stopped and did not finish.
        Assert.False(tween.IsComplete);
        Assert.Equal(writesAtDestroy, writes);
    }

    /// <summary>
    /// Gives the "script target" case a component on the object to aim its tween at.
    /// </summary>
    private sealed class Marker : Script;
}
