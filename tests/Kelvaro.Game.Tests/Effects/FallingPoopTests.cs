/*
 * Checks the poops that fall behind the game world and across the interface: where they start, how
 * fast they fall and spin, how large they are and when they are removed. Most tests switch off the
 * timed spawns in effect, spawn poops by hand and run one frame, in which each poop draws its
 * random values and takes its first step down. The ranges are checked over many poops, and the
 * order of the draws against a second generator with the same seed. The remaining tests leave the
 * timed spawner running and count the children of its parent.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class FallingPoopTests
{
    /// <summary>
    /// Enough draws for the smallest and largest to land close to the ends of their range. The
    /// narrowest band checked is 2% of its range (0.03 of 1.5), which 400 even draws all miss about
    /// 3 times in 10,000.
    /// </summary>
    private const int Draws = 400;

    private static GenerateBGUnkos Generator(TestGame game, string host) => game.Named(host).Require<GenerateBGUnkos>();

    /// <summary>Spawns poops and runs the frame in which they place themselves, without the timed spawns.</summary>
    /// <summary>
    /// Stops the per-second texts, which draw from the same random numbers as the falling poops, and lets the
    /// one already spawned take its draws.
    /// </summary>
    private static void QuietPointTexts(TestGame game)
    {
        game.Find<GeneratePointTexts>().Owner.SetActive(false);
        game.RunFrames(1);
    }

    /// <summary>
    /// Returns the poops in spawn order, after their first frame: they have drawn their values and
    /// already fallen by one frame's step, which the position checks subtract.
    /// </summary>
    private static SceneObject[] Spawn(TestGame game, string host, int count)
    {
        var generator = Generator(game, host);
        // One spawn in a million seconds, so no timed poop joins those made here.
        generator.Owner.Require<FallingPoopSpawner>().spawnsPerSecond = 1e-6f;
        // The closing ToArray matters: Select is lazy, and without it the poops would be spawned
        // only when the caller enumerates them, after the frame below has run.
        var spawned = Enumerable.Range(0, count).Select(_ =>
        {
            // A new poop becomes the last child of the parent, so it is picked up right after its
            // spawn.
            generator.GenerateBGUnko();
            return generator.parent.GetChild(generator.parent.ChildCount - 1).Owner;
        }).ToArray();
        game.RunFrames(1);
        return spawned;
    }

    [Fact]
    public void World_poops_start_above_in_a_band_behind_the_poop_and_fall_at_their_own_speed_and_size()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var poops = Spawn(game, "WorldPoopSpawner", Draws).Select(o => o.Require<BGUnkoMoveDown>()).ToArray();

        var speeds = poops.Select(p => p.speed).ToArray();
        var scales = poops.Select(p => p.Transform.LocalScale.X).ToArray();
        // Speeds are 0.6 give or take 0.2, and sizes run from 0.5 to 2.
        Assert.InRange(speeds.Min(), 0.4f, 0.42f);
        Assert.InRange(speeds.Max(), 0.78f, 0.8f);
        Assert.InRange(scales.Min(), 0.5f, 0.53f);
        Assert.InRange(scales.Max(), 1.97f, 2f);
        Assert.All(poops, p => Assert.Equal(p.Transform.LocalScale.X, p.Transform.LocalScale.Z));
        foreach (var p in poops)
        {
            var at = p.Transform.LocalPosition;
            Assert.InRange(at.X, -2.25f, 2.25f);
            // Started at 6 and fell for one frame.
            Assert.Equal(6 - p.speed * (float)TestGame.FrameSeconds, at.Y, 4);
            // Behind the poop's plane (z 0) and in front of the backdrop (z -40); z grows towards the camera.
            Assert.InRange(at.Z, -20f, -10f);
        }
    }

    // Every poop is watched from its first frame to the last before it goes; a frame's fall is the tolerance.
    [Fact]
    public void World_poops_come_in_wholly_above_the_view_and_go_wholly_below_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var camera = game.Find<Camera>();
        // The orthographic size is half the height of the view, so it is added to the camera's
        // centre for the top and subtracted for the bottom.
        float viewTop = camera.Transform.Position.Y + camera.OrthographicSize;
        float viewBottom = camera.Transform.Position.Y - camera.OrthographicSize;
        var poops = Spawn(game, "WorldPoopSpawner", 60);
        var mesh = poops[0].Require<MeshRenderer>().Mesh!;
        float meshLow = mesh.Vertices.Min(v => v.Y);
        float meshHigh = mesh.Vertices.Max(v => v.Y);
        // One frame's fall in world units. The speed is in the parent's local units, hence the
        // parent's scale.
        var fall = poops.ToDictionary(p => p, p => p.Require<BGUnkoMoveDown>().speed * p.Transform.Parent!.LossyScale.Y * (float)TestGame.FrameSeconds);

        // The lowest point of the mesh, with the first frame's fall added back, must be at or
        // above the top of the view.
        Assert.All(poops, p => Assert.True(p.Transform.Position.Y + meshLow * p.Transform.LossyScale.Y + fall[p] >= viewTop - 1e-3f, "seen as it comes in"));
        // NaN fails every comparison, so a poop whose top was never recorded would fail the last
        // check instead of slipping through.
        var lastTop = poops.ToDictionary(p => p, p => float.NaN);
        // The limit only stops an endless loop. The slowest poop falls 13 units, from 6 to -7, at
        // 0.4 a second: 32.5 s, or 520 frames of 1/16 s.
        for (int frame = 0; frame < 1000 && poops.Any(p => !p.IsDestroyed); frame++)
        {
            // Recorded before the frame runs, so what remains is the top one frame before the
            // removal. That is why the check below allows one more fall.
            foreach (var p in poops.Where(p => !p.IsDestroyed))
                lastTop[p] = p.Transform.Position.Y + meshHigh * p.Transform.LossyScale.Y;
            game.RunFrames(1);
        }

        Assert.All(poops, p => Assert.True(p.IsDestroyed));
        Assert.All(poops, p => Assert.True(lastTop[p] <= viewBottom + fall[p] + 1e-3f, $"removed in sight, its top at {lastTop[p]}"));
    }

    [Fact]
    public void Interface_poops_start_above_the_screen_across_its_width_and_fall_at_their_own_speed_and_size()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var poops = Spawn(game, "UIPoopSpawner", Draws).Select(o => o.Require<UIBGUnkoMoveDown>()).ToArray();

        var speeds = poops.Select(p => p.speed).ToArray();
        var scales = poops.Select(p => p.Transform.LocalScale.Y).ToArray();
        Assert.InRange(speeds.Min(), 200f, 210f);
        Assert.InRange(speeds.Max(), 390f, 400f);
        Assert.InRange(scales.Min(), 0.2f, 0.21f);
        Assert.InRange(scales.Max(), 0.49f, 0.5f);
        foreach (var p in poops)
        {
            var at = p.Owner.Require<UiRect>().AnchoredPosition;
            Assert.InRange(at.X, -540f, 540f);
            // One frame of 1/16 s takes 12.5 to 25 units off the starting height of 1500.
            Assert.Equal(1500 - p.speed * (float)TestGame.FrameSeconds, at.Y, 2);
        }
    }

    // The draws come in a fixed order: place across, depth, size, speed; then the spin.
    [Fact]
    public void A_world_poop_draws_its_random_values_in_order()
    {
        var game = new TestGame();
        game.RunFrames(1);
        // Must come before the seeded generator is set: a text drawing from it would shift every
        // value that follows.
        QuietPointTexts(game);
        game.Scene.Random = new Random(99);
        var poop = Spawn(game, "WorldPoopSpawner", 1)[0];

        // The same seed gives the same sequence, so each line below takes the draw the poop took
        // at that place. Reordering these lines breaks the test.
        var expected = new Random(99);
        float a = expected.NextSingle() * 2 - 1;
        float b = expected.NextSingle();
        float scale = 0.5f + 1.5f * expected.NextSingle();
        float speed = (expected.NextSingle() * 2 - 1) * 0.2f + 0.6f;
        float spin = (expected.NextSingle() * 2 - 1) * 50 + 100;
        var fall = poop.Require<BGUnkoMoveDown>();
        Assert.Equal(a * 2.25f, poop.Transform.LocalPosition.X, 5);
        // Depth runs from 10 to 20 behind the poop's plane, and is negative because z grows
        // towards the camera.
        Assert.Equal(-(b * 10 + 10), poop.Transform.LocalPosition.Z, 4);
        Assert.Equal(scale, poop.Transform.LocalScale.X, 5);
        Assert.Equal(speed, fall.speed, 5);
        Assert.Equal(spin, poop.Require<UnkoRotation>().rotationSpeed, 4);
    }

    [Fact]
    public void An_interface_poop_draws_its_random_values_in_order()
    {
        var game = new TestGame();
        game.RunFrames(1);
        QuietPointTexts(game);
        game.Scene.Random = new Random(7);
        var poop = Spawn(game, "UIPoopSpawner", 1)[0];

        // No depth is drawn here, so size is the second draw and speed the third.
        var expected = new Random(7);
        float a = expected.NextSingle() * 2 - 1;
        float scale = 0.2f + 0.3f * expected.NextSingle();
        float speed = (expected.NextSingle() * 2 - 1) * 100 + 300;
        Assert.Equal(a * 540, poop.Require<UiRect>().AnchoredPosition.X, 3);
        Assert.Equal(scale, poop.Transform.LocalScale.X, 5);
        Assert.Equal(speed, poop.Require<UIBGUnkoMoveDown>().speed, 3);
    }

    [Fact]
    public void A_world_poop_at_its_lower_limit_stays_and_goes_once_below_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var poop = Spawn(game, "WorldPoopSpawner", 1)[0];
        var fall = poop.Require<BGUnkoMoveDown>();
        // Without speed the poop stays exactly on the limit of -7 for the first frame.
        fall.speed = 0;
        poop.Transform.LocalPosition = new Vector3(0, -7, -15);

        game.RunFrames(1);
        Assert.False(poop.IsDestroyed);

        // Divided by the frame time, so that one frame's fall is 0.001, just past the limit.
        fall.speed = 0.001f / (float)TestGame.FrameSeconds;
        game.RunFrames(1);
        Assert.True(poop.IsDestroyed);
    }

    [Fact]
    public void An_interface_poop_at_its_lower_limit_stays_and_goes_once_below_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var poop = Spawn(game, "UIPoopSpawner", 1)[0];
        var fall = poop.Require<UIBGUnkoMoveDown>();
        fall.speed = 0;
        // The interface limit, as far below the anchor as the start is above it.
        poop.Require<UiRect>().AnchoredPosition = new Vector2(0, -1500);

        game.RunFrames(1);
        Assert.False(poop.IsDestroyed);

        fall.speed = 0.01f / (float)TestGame.FrameSeconds;
        game.RunFrames(1);
        Assert.True(poop.IsDestroyed);
    }

    [Theory]
    [InlineData("WorldPoopSpawner")]
    [InlineData("UIPoopSpawner")]
    public void Poops_keep_falling_from_the_spawner_and_each_goes_past_the_bottom(string host)
    {
        var game = new TestGame();
        var parent = Generator(game, host).parent;
        var rate = game.Named(host).Require<FallingPoopSpawner>().spawnsPerSecond;

        // Ten spawn intervals and a little more, so that the tenth spawn is not missed by
        // rounding.
        game.Advance(10 / rate + 0.01);
        Assert.InRange(parent.ChildCount, 2, 10);
        var first = parent.GetChild(0).Owner;
        game.Advance(40);
        Assert.True(first.IsDestroyed);
        // No poop lasts 40 s: the slowest take 32.5 s in the world and 15 s in the interface. So
        // only spawns from the last 40 s can remain, with one to spare for the timing.
        Assert.InRange(parent.ChildCount, 2, 40 * rate + 1);
    }

    [Fact]
    public void The_spawn_rate_can_be_raised_while_poops_fall()
    {
        var game = new TestGame();
        var spawner = game.Named("UIPoopSpawner").Require<FallingPoopSpawner>();
        var parent = Generator(game, "UIPoopSpawner").parent;
        // Just past the first spawn, so the next wait has already begun at the old rate.
        game.Advance(1 / spawner.spawnsPerSecond + 0.01);
        Assert.Equal(1, parent.ChildCount);

        // The wait under way ends first (2 s); then 8 a second for 2 s.
        spawner.spawnsPerSecond = 8;
        game.Advance(2 + 2);
        // The first poop, the one that ends the wait and 16 more make about 18. None has gone yet,
        // as the fastest needs 7.5 s for its 3000 units.
        Assert.InRange(parent.ChildCount, 16, 19);
    }

    [Fact]
    public void Every_falling_poop_spins_at_its_own_speed_from_50_to_150_degrees_a_second()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var speeds = Spawn(game, "UIPoopSpawner", Draws).Select(o => o.Require<UnkoRotation>().rotationSpeed).ToArray();

        Assert.InRange(speeds.Min(), 50f, 53f);
        Assert.InRange(speeds.Max(), 147f, 150f);
    }

    [Fact]
    public void The_poop_spins_about_its_own_leaning_axis_at_its_drawn_speed()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var poop = game.Named("Poop").Transform;
        var spin = poop.Owner.Require<UnkoRotation>();
        var axis = Vector3.Transform(Vector3.UnitY, poop.LocalRotation);
        var front = Vector3.Transform(Vector3.UnitZ, poop.LocalRotation);

        game.Advance(0.5);

        // A dot product of 1 between unit vectors means the axis has not moved.
        Assert.Equal(1, Vector3.Dot(axis, Vector3.Transform(Vector3.UnitY, poop.LocalRotation)), 4);
        Assert.True(axis.Z > 0.1f, "The poop no longer leans towards the player.");
        // Front is at right angles to the axis, so its angle is the whole turn, at most 75 degrees
        // in half a second. The clamp keeps a rounding error beyond 1 from making Acos return NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(front, Vector3.Transform(Vector3.UnitZ, poop.LocalRotation)), -1, 1)) * 180 / MathF.PI;
        Assert.Equal(spin.rotationSpeed * 0.5f, turned, 1);
    }
}
