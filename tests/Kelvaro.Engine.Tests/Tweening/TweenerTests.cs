/*
 * Exercises the tween engine by running a scene in fixed frames and reading the tweened number
 * between runs. A test builds a TweenScene, starts a tween, advances the clock with Run, then
 * compares the value with one worked out by hand. Time moves only inside Run, so a test can change
 * the value, or kill the tween, at an exact moment. The shortcut theory goes through
 * StartShortcut, which hands back the object to kill and a reader that scales different properties
 * to the same 0 to 10 range.
 */
using System.Numerics;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Tweening;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Tweening;

public class TweenerTests
{
    [Fact]
    public void A_tween_without_an_ease_moves_out_quad_and_lands_exactly_on_its_end()
    {
        // Half a second is eight frames of 0.0625, so the tween stands exactly at its midpoint.
        // Quadratic ease-out gives 1 - (1 - 0.5)² = 0.75 of the way there, where a linear tween
        // would give 0.5.
        var world = new TweenScene();
        float value = 0.1f;
        var tween = world.Tweens.To(() => value, v => value = v, 0.7f, 1);

        world.Run(0.5);
        Assert.Equal(0.1f + 0.6f * 0.75f, value, 5);
        Assert.True(tween.IsActive);

        world.Run(0.5);
        // Compared without a tolerance, unlike the midpoint: adding a rounded change to the start
        // could miss 0.7f by a bit, so the last frame has to give the end value itself.
        Assert.Equal(0.7f, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delayed_tween_waits_and_then_starts_from_the_value_at_that_moment()
    {
        var world = new TweenScene();
        float value = 0;
        world.Tweens.To(() => value, v => value = v, 10, 1).SetDelay(1).SetEase(Ease.Linear);

        world.Run(0.5);
        // Changed halfway through the delay, to tell apart the two moments at which the start
        // could be read. From 6, half of the linear tween gives 8; a start of 0 read at creation
        // would give 5.
        value = 6;
        world.Run(0.5);
        Assert.Equal(6, value);

        world.Run(0.5);
        Assert.Equal(8, value, 4);
    }

    /// <summary>
    /// At 2.25 s two loops have ended and the third is a quarter done, hence 2.5 and two steps. A
    /// finite tween rests on 10 after its last loop and counts no further steps at 5 s. An endless
    /// one (-1) shows the start of the next loop on the boundary itself, so 40 s reads 0 and not
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5, 5f, 1, false)]
    [InlineData(3, 2.25, 2.5f, 2, false)]
    [InlineData(3, 3.0, 10f, 3, true)]
    [InlineData(3, 5.0, 10f, 3, true)]
    [InlineData(-1, 5.25, 2.5f, 5, false)]
    [InlineData(-1, 40.0, 0f, 40, false)]
    public void Loops_restart_from_the_start_and_report_each_end(int loops, double seconds, float expected, int steps, bool complete)
    {
        var world = new TweenScene();
        float value = 0;
        int stepCount = 0;
        int completions = 0;
        var tween = world.Tweens.To(() => value, v => value = v, 10, 1)
            .SetEase(Ease.Linear)
            .SetLoops(loops)
            .OnStepComplete(() => stepCount++)
            .OnComplete(() => completions++);

        world.Run(seconds);

        Assert.Equal(expected, value, 4);
        Assert.Equal(steps, stepCount);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void A_relative_tween_ends_at_its_start_plus_the_value_and_each_loop_starts_from_the_first_start()
    {
        var world = new TweenScene();
        var label = world.Scene.Create("Label");
        label.Add<UiRect>().AnchoredPosition = new Vector2(40, 100);
        // The tween is started on the transform's local Y but read through the rectangle's
        // anchored position, so the two must stay in step. The end is 100 + 270 = 370 and the
        // midpoint 235.
        label.Transform.TweenLocalPositionY(270, 1).SetRelative().SetEase(Ease.Linear).SetLoops(2);

        var rect = label.Get<UiRect>()!;

        world.Run(0.5);
        Assert.Equal(235, rect.AnchoredPosition.Y, 3);

        // Now 1.5 s in, halfway through the second loop. It reads 235 again because the loop
        // restarts from 100; continuing from 370 would give 505.
        world.Run(1);
        Assert.Equal(235, rect.AnchoredPosition.Y, 3);

        world.Run(0.5);
        Assert.Equal(new Vector2(40, 370), rect.AnchoredPosition);
    }

    public static TheoryData<string> Shortcuts => ["position", "position x", "local scale", "graphic alpha", "sprite alpha", "fill", "anchored position"];

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Each_shortcut_moves_its_property_and_is_killed_through_its_target(string shortcut)
    {
        var world = new TweenScene();
        var item = world.Scene.Create("Item");
        var (target, read) = StartShortcut(item.Transform, shortcut);

        world.Run(0.5);
        Assert.Equal(5f, read(), 4);

        // Killing by target works only if StartShortcut returns the object the shortcut registered
        // its tween under: the transform for transform shortcuts, the component for the others. A
        // tween left alive would reach 10 in the next half second.
        world.Tweens.Kill(target);
        world.Run(0.5);
        Assert.Equal(5f, read(), 4);
    }

    // Each shortcut tweens one number from 0 to 10 over 1 s, linear; the reader returns that number.
    private static (object Target, Func<float> Read) StartShortcut(Engine.Core.Transform transform, string shortcut)
    {
        var item = transform.Owner;
        switch (shortcut)
        {
            case "position":
                transform.Position = Vector3.Zero;
                transform.TweenPosition(new Vector3(10, 20, 0), 1).SetEase(Ease.Linear);
                // Y runs to 20, so it is halved to fit the shared scale, and it shows that more
                // than the X axis moves.
                return (transform, () => transform.Position.Y / 2);
            case "position x":
                transform.Position = new Vector3(0, 3, 0);
                transform.TweenPositionX(10, 1).SetEase(Ease.Linear);
                // NaN never equals the expected 5, so the reader fails the test if the shortcut
                // disturbs Y. The alpha and anchored position readers guard their other channels
                // the same way.
                return (transform, () => transform.Position.Y == 3 ? transform.Position.X : float.NaN);
            case "local scale":
                transform.LocalScale = Vector3.Zero;
                transform.TweenLocalScale(new Vector3(10), 1).SetEase(Ease.Linear);
                return (transform, () => transform.LocalScale.Z);
            case "graphic alpha":
                var label = item.Add<Label>();
                label.Color = new Color(1, 0.5f, 0, 0);
                label.TweenAlpha(1, 1).SetEase(Ease.Linear);
                return (label, () => label.Color.G == 0.5f ? label.Color.A * 10 : float.NaN);
            case "sprite alpha":
                var sprite = item.Add<SpriteRenderer>();
                sprite.Color = new Color(0.2f, 1, 1, 1);
                sprite.TweenAlpha(0, 1).SetEase(Ease.Linear);
                // This alpha falls from 1 to 0, so the reader turns it round: at 0.5 it gives 10 -
                // 5 = 5.
                return (sprite, () => sprite.Color.R == 0.2f ? 10 - sprite.Color.A * 10 : float.NaN);
            case "fill":
                item.Add<UiRect>();
                var image = item.Add<Image>();
                image.FillAmount = 0;
                image.TweenFill(1, 1).SetEase(Ease.Linear);
                return (image, () => image.FillAmount * 10);
            default:
                // Reached by "anchored position", and by any name without a case of its own. No
                // start is set, so the expected 5 relies on a new rectangle having an anchored
                // position of zero.
                var rect = item.Add<UiRect>();
                rect.TweenAnchoredPosition(new Vector2(10, -10), 1).SetEase(Ease.Linear);
                return (rect, () => rect.AnchoredPosition.X == -rect.AnchoredPosition.Y ? rect.AnchoredPosition.X : float.NaN);
        }
    }
}
