/*
 * Checks the texts that show points: the one that comes every second, the one for a tap and the
 * one for a caught gift. The tests look up living texts with Alive and compare their wording,
 * place and fade with what IdleManager and the pointer say. Positions cross three spaces, world
 * units, screen pixels and canvas units, and Press, PoopPixel and Centre do the converting. A
 * press also runs a frame, so a text is first seen after 1/16 s of its rise, which FirstFrameRise
 * accounts for.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class PointTextTests
{
    // The default ease, OutQuad, 1/16 s into a rise of 270.
    private const float FirstFrameRise = 270 * (1 - (15f / 16) * (15f / 16));

    [Fact]
    public void A_per_second_text_comes_every_second_even_with_no_income_and_each_counts_a_second_of_play()
    {
        var game = new TestGame();
        var seen = new HashSet<AutoPointText>();
        for (int frame = 0; frame < 90; frame++)
        {
            game.RunFrames(1);
            // A text lives through many frames but enters the set once, so the set's size is the
            // number of texts that came.
            seen.UnionWith(Alive<AutoPointText>(game));
            // A text lasts about as long as the gap between two, so an old and a new one may
            // overlap for a moment.
            Assert.InRange(Alive<AutoPointText>(game).Length, 1, 2);
        }

        // 90 frames of 1/16 s: the first text at once, then one at every full second.
        Assert.Equal(6, seen.Count);
        Assert.All(seen, text => Assert.Equal("", text.text.Text));
        Assert.Equal(6, IdleManager.Instance.questPoints[0][DailyQuest.PlayTime]);
    }

    [Fact]
    public void The_per_second_text_shows_the_income_of_a_second()
    {
        var game = new TestGame();
        game.RunFrames(1);
        // The first text came in the frame above, while there was no income, and stays empty. The
        // new level shows in the next text.
        IdleManager.Instance.levels[2][0] = 3;

        // The next text comes at the end of the first second and takes the income at its first frame.
        game.Advance(1.2);

        // The empty first text may still be alive, so the one with wording is picked out.
        var text = Alive<AutoPointText>(game).Single(t => t.text.Text.Length > 0);
        Assert.Equal(IdleManager.Instance.TotalAutoPointString, text.text.Text);
        Assert.StartsWith("+", text.text.Text);
    }

    [Fact]
    public void A_tap_text_shows_the_raised_worth_of_a_tap_during_the_side_advert_bonus()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        string plain = idle.PointPerClickString;
        // A start time of now puts the bonus under way. The plain worth had to be read before this
        // line.
        idle.adSideDatetime = game.Clock.Now;

        game.Tap(game.Named("Clicker"));

        var text = Assert.Single(Alive<PointPerClickText>(game)).text.Text;
        Assert.NotEqual(plain, text);
        Assert.Equal(idle.PointPerClickString, text);
    }

    [Theory]
    [InlineData(0f, -270f, 0f)]
    [InlineData(0.5f, 0f, 135f)]
    [InlineData(0.999f, 269.46f, 269.73f)]
    public void A_tap_text_stands_at_random_in_a_band_above_its_anchor_never_below_it(float draw, float x, float y)
    {
        var game = new TestGame();
        game.RunFrames(1);
        // One draw serves for both directions: across it is (2 x draw - 1) x 270, upwards draw x
        // 270. For 0.999 that gives 269.46 and 269.73.
        game.Scene.Random = new FixedRandom(draw);

        Press(game, PoopPixel(game));

        var text = Assert.Single(Alive<PointPerClickText>(game));
        var rect = text.Owner.Require<UiRect>();
        Assert.Equal(x, rect.AnchoredPosition.X, 2);
        // The press frame has already lifted the text by 270 x (1 - 0.8789), about 32.7.
        Assert.Equal(y + FirstFrameRise, rect.AnchoredPosition.Y, 2);
        // The shadow moves with the text, a little below and to the right.
        Assert.Equal(new Vector2(6, -6), Centre(text.shadowText) - Centre(text.text));
    }

    [Fact]
    public void A_tap_text_and_its_shadow_fade_out_together_and_are_gone_one_second_after_the_tap()
    {
        var game = new TestGame();
        game.RunFrames(1);
        Press(game, PoopPixel(game));
        var text = Assert.Single(Alive<PointPerClickText>(game));

        // The press used the first of the text's 16 frames, so 14 more bring it to the fifteenth,
        // the last one in which it exists.
        game.RunFrames(14);
        Assert.False(text.Owner.IsDestroyed);
        Assert.InRange(text.text.Color.A, 0.01f, 0.2f);
        // The shadow starts half see-through and fades in step.
        Assert.Equal(text.text.Color.A, text.shadowText.Color.A / 0.45f, 4);

        game.RunFrames(1);
        Assert.True(text.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void A_caught_gift_shows_its_worth_under_the_pointer_at_any_window_size(float width, float height)
    {
        var game = new TestGame();
        game.Scene.Input.ScreenSize = new Vector2(width, height);
        game.RunFrames(1);
        game.Advance(8);
        var gift = game.Find<GiftUnko>();
        var camera = game.Find<Kelvaro.Engine.Rendering.Camera>();
        // Off the gift's centre, to show the text follows the pointer and not the gift.
        var pointer = camera.WorldToScreen(gift.Transform.Position + new Vector3(0.4f, -0.3f, 0), game.Scene.Input.ScreenSize);

        Press(game, pointer);

        var text = Assert.Single(game.AllObjects.Select(o => o.Get<GiftPointText>()).OfType<GiftPointText>());
        var shown = Canvas.CanvasToScreen(Centre(text.Owner.Require<Label>()), game.Scene.Input.ScreenSize);
        float scale = Canvas.Scale(game.Scene.Input.ScreenSize);
        Assert.Equal(pointer.X, shown.X, 2);
        // Pixels count downwards, so a rise lowers Y, and the rise is in canvas units, which the
        // scale turns into pixels of this window.
        Assert.Equal(pointer.Y - FirstFrameRise * scale, shown.Y, 2);
    }

    /// <summary>
    /// Objects without the script give null, which OfType drops, and the last filter leaves out
    /// texts that are already destroyed.
    /// </summary>
    internal static T[] Alive<T>(TestGame game) where T : Script =>
        [.. game.AllObjects.Select(o => o.Get<T>()).OfType<T>().Where(t => !t.Owner.IsDestroyed)];

    internal static Vector2 Centre(Graphic graphic)
    {
        // Corners 0 and 2 lie opposite each other, so their mean is the centre: (0, 0) and (4, 2)
        // give (2, 1).
        var corners = graphic.Rect.CanvasCorners();
        return (corners[0] + corners[2]) / 2;
    }

    internal static void Press(TestGame game, Vector2 pixel) => game.Press(Canvas.ScreenToCanvas(pixel, game.Scene.Input.ScreenSize));

    private static Vector2 PoopPixel(TestGame game)
    {
        var camera = game.Find<Kelvaro.Engine.Rendering.Camera>();
        // The poop stands in the world and not on a canvas, so its pixel has to come from the
        // camera.
        return camera.WorldToScreen(game.Named("Clicker").Transform.Position, game.Scene.Input.ScreenSize);
    }
}
