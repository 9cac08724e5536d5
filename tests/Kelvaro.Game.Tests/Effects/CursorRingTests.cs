/*
 * Checks the rings of cursors that Cursor360 builds: place, direction, drawing order, colour and
 * scale of the cursors, and when the rings are shown. Most tests start the auto-tap skill by
 * writing its level and start time into IdleManager, then run frames so that the rings appear and
 * get built. One test builds a lone ring in the scene to choose its number, curve and whiteness
 * itself.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class CursorRingTests
{
    /// <summary>
    /// A first frame runs before the skill starts, and the start time is the game clock's own, so
    /// the skill is still running while the test reads the rings.
    /// </summary>
    private static TestGame WithAutoTapRunning()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        idle.skillDateTimes[0] = game.Clock.Now;
        // The rings are shown in one frame and built at the next.
        game.RunFrames(2);
        return game;
    }

    private static Cursor360 Ring(TestGame game, int j) => game.Named($"Ring{j}").Require<Cursor360>();

    // Worked out by hand: θ = 10c + 15j degrees on a radius of 10 + j, cursor 0 straight above the centre.
    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(0, 9, 10, 0)]
    [InlineData(0, 18, 0, -10)]
    [InlineData(0, 27, -10, 0)]
    [InlineData(1, 0, 2.84701f, 10.62518f)]
    [InlineData(1, 3, 7.77817f, 7.77817f)]
    [InlineData(1, 35, 0.95872f, 10.95814f)]
    public void A_cursor_sits_on_its_ring_and_points_at_the_centre(int j, int c, float x, float y)
    {
        var game = WithAutoTapRunning();
        var cursor = Ring(game, j).cursors[c].Transform;

        // Angles run clockwise from the top, so x is the radius times the sine and y times the
        // cosine. Ring 1, cursor 3 stands at 10 x 3 + 15 = 45 degrees on radius 11, which gives
        // 7.77817 for both.
        Assert.Equal(x, cursor.LocalPosition.X, 3);
        Assert.Equal(y, cursor.LocalPosition.Y, 3);
        Assert.Equal(0, cursor.LocalPosition.Z);
        // A cursor's own up direction is turned by its rotation; a dot product of 1 with the unit
        // vector to the centre means the two coincide.
        var pointing = Vector3.Transform(Vector3.UnitY, cursor.LocalRotation);
        var inwards = -Vector3.Normalize(cursor.LocalPosition);
        Assert.Equal(1, Vector3.Dot(pointing, inwards), 4);
    }

    [Fact]
    public void Each_ring_has_36_cursors_drawn_above_the_rings_inside_it_in_a_rainbow_once_around()
    {
        var game = WithAutoTapRunning();
        var inner = Ring(game, 0);
        var outer = Ring(game, 1);

        Assert.Equal(36, inner.cursors.Count);
        Assert.Equal(Enumerable.Range(0, 36), inner.cursors.Select(o => o.Require<SpriteRenderer>().SortingOrder));
        // The order is 36 x ring + cursor, so ring 1 begins at 36, just above the last cursor of
        // ring 0 at 35.
        Assert.Equal(Enumerable.Range(36, 36), outer.cursors.Select(o => o.Require<SpriteRenderer>().SortingOrder));
        Assert.All(inner.cursors, o => Assert.Equal(inner.parent, o.Transform.Parent));

        // Hue advances 10 degrees per cursor, so cursor 6 is yellow at 60 degrees, 12 green at 120
        // and 24 blue at 240.
        var colours = outer.cursors.Select(o => o.Require<SpriteRenderer>().Color).ToArray();
        Assert.Equal(new Color(1, 0, 0), colours[0]);
        AssertNear(new Color(1, 1, 0), colours[6]);
        AssertNear(new Color(0, 1, 0), colours[12]);
        AssertNear(new Color(0, 0, 1), colours[24]);
        Assert.All(colours, c => Assert.Equal(1, c.A));
    }

    [Fact]
    public void A_ring_is_scaled_by_the_curve_at_its_number_over_seven_and_white_rings_are_white()
    {
        var game = new TestGame();
        var ring = game.Scene.Create("Test ring");
        var cursors = ring.Add<Cursor360>();
        cursors.cursorTemplate = new Template("Cursor", copy => copy.Add(new SpriteRenderer()));
        cursors.parent = ring.Transform;
        // With ring number 7 the curve is read at 7 / 7 = 1 and gives scale 4; reading it at 0
        // would give 2.
        cursors.animationCurve = new Curve((0, 2), (1, 4));
        cursors.j = 7;
        cursors.isWhite = true;

        game.RunFrames(1);

        Assert.All(cursors.cursors, o => Assert.Equal(new Vector3(4), o.Transform.LocalScale));
        Assert.All(cursors.cursors, o => Assert.Equal(Color.White, o.Require<SpriteRenderer>().Color));
        // Radius 17, turned by 15 degrees seven times: cursor 0 of ring 7 stands at 105 degrees.
        Assert.Equal(16.42074f, cursors.cursors[0].Transform.LocalPosition.X, 4);
        Assert.Equal(-4.39993f, cursors.cursors[0].Transform.LocalPosition.Y, 4);
        // Standing clockwise by an angle and facing inwards makes the rotation 180 degrees minus
        // that angle, here 75.
        Assert.Equal(180 - 105, cursors.cursors[0].Transform.LocalAngleZ, 3);
    }

    [Fact]
    public void The_rings_show_around_the_poop_while_the_auto_tap_skill_runs_and_turn()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var rings = game.Named("CursorRings");
        Assert.False(rings.ActiveSelf);

        var idle = IdleManager.Instance;
        idle.levels[1][0] = 1;
        idle.skillDateTimes[0] = game.Clock.Now;
        game.RunFrames(1);
        Assert.True(rings.ActiveSelf);
        float before = game.Named("Ring0").Transform.LocalAngleZ;
        game.Advance(0.5);
        Assert.NotEqual(before, game.Named("Ring0").Transform.LocalAngleZ, 1);

        // A start time this far back puts the skill long past its duration, which ends it without
        // advancing the clock.
        idle.skillDateTimes[0] = DateTime.MinValue;
        game.RunFrames(1);
        Assert.False(rings.ActiveSelf);
    }

    /// <summary>
    /// Compares to four decimals because hue conversion may round; alpha is left out and has to be
    /// checked by the caller.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }
}
