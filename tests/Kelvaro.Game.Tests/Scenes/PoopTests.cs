/*
 * Checks what a tap on the poop does on the real scene, and the shape of the swirl mesh it is
 * drawn with. The tap tests build a TestGame, run a frame, then tap named objects and read the
 * outcome from IdleManager.Instance, the labels and the recorded sounds. The mesh tests need no
 * scene: they build the meshes directly and measure them by bounds, signed volume and their
 * Silhouette against a finer cut. IdleManager.Instance is static, so it has to be read after the
 * test's own TestGame is built.
 */
using System.Numerics;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Procedural;
using Kelvaro.Game.Services;
using Kelvaro.Game.Tests.Procedural;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Tests.Scenes;

public class PoopTests
{
    [Fact]
    public void Tapping_the_poop_adds_a_tap_and_shows_the_new_total()
    {
        var game = new TestGame();
        game.RunFrames(1);

        game.Tap(game.Named("Clicker"));
        game.Tap(game.Named("Clicker"));

        Assert.Equal(2, IdleManager.Instance.totalPoint);
        Assert.Equal("2<size=50>うんち</size>", game.Named("TotalPoint").Require<Label>().Text);
        var tapSounds = AudioManager.Instance.audioClips!;
        // Only clips from the tap set count, so other sounds the scene plays do not upset the
        // number.
        Assert.Equal(2, game.Audio.Played.Count(p => tapSounds.Contains(p.Clip)));
    }

    [Fact]
    public void A_tap_floats_its_worth_for_a_second()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var clicker = game.Named("Clicker");

        game.Tap(clicker);
        var text = Assert.Single(TapTexts(game)).text;
        Assert.Equal("+1<size=50>うんち</size>", text.Text);

        game.Tap(clicker);
        Assert.Equal(2, TapTexts(game).Length);

        // Longer than the one second a text lives, so the younger of the two has gone as well.
        game.Advance(1.1);
        Assert.Empty(TapTexts(game));
    }

    [Fact]
    public void The_auto_tap_skill_taps_the_poop_as_the_player_would()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        // A level of 1 and a start time of now put skill 0 in use without going through its
        // button.
        idle.levels[1][0] = 1;
        idle.skillDateTimes[0] = game.Clock.Now;

        game.Advance(0.5);

        // A range, since the count depends on how the taps fall on the frames of this half second.
        Assert.InRange(idle.totalPoint, 3, 6);
        // At one point a tap, total and texts agree only if each automatic tap also floats its
        // text; half a second is too short for one to expire.
        Assert.Equal(idle.totalPoint, TapTexts(game).Length);
    }

    /// <summary>
    /// Leaves out destroyed texts, so one whose second is up does not count even if AllObjects
    /// still returns it.
    /// </summary>
    private static PointPerClickText[] TapTexts(TestGame game) =>
        [.. game.AllObjects.Select(o => o.Get<PointPerClickText>()).OfType<PointPerClickText>().Where(t => !t.Owner.IsDestroyed)];

    [Fact]
    public void A_tap_on_an_open_panel_does_not_reach_the_world_behind_it()
    {
        var game = new TestGame();
        game.RunFrames(1);
        // A collider in the world right of the poop, where an open panel lies; the poop itself rises clear of it.
        var behind = game.Scene.Create("Behind");
        behind.Transform.LocalPosition = new Vector3(MainScene.ViewCentre.X + 4, 3, 0);
        var collider = behind.Add(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        int taps = 0;
        collider.Tapped.Bind(() => taps++);
        // With no panel open the collider must take the tap; otherwise the unchanged count further
        // down would prove nothing.
        game.Tap(behind);
        Assert.Equal(1, taps);

        game.Tap(game.Named("UpgradesTab"));
        game.Advance(0.5);
        game.Tap(behind);
        Assert.Equal(1, taps);

        // The poop still takes taps beside the open panel, and a total of exactly 1 shows that
        // neither tap on the other object reached it.
        game.Tap(game.Named("Clicker"));
        Assert.Equal(1, IdleManager.Instance.totalPoint);
    }

    [Theory]
    [InlineData(false, 2000, 4000)]
    [InlineData(true, 800, 1600)]
    public void The_swirl_is_a_closed_outward_facing_mesh_four_units_tall_around_the_origin(bool small, int fewestTriangles, int mostTriangles)
    {
        var mesh = small ? PoopMesh.BuildSmall() : PoopMesh.Build();
        var v = mesh.Vertices;

        Assert.InRange(mesh.Indices.Length / 3, fewestTriangles, mostTriangles);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, v.Length - 1));
        Assert.Equal(v.Length, mesh.Normals.Length);
        Assert.Equal(v.Length, mesh.Uvs.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 3));

        var min = v.Aggregate(Vector3.Min);
        var max = v.Aggregate(Vector3.Max);
        Assert.Equal(PoopMesh.Height, max.Y - min.Y, 3);
        // The middle of the bounding box, not the centre of mass, has to lie at the origin.
        Assert.InRange(((min + max) / 2).Length(), 0, 1e-5);

        // Positive signed volume: the triangles wind outward; smooth normals agree with the faces they touch.
        int disagreeing = 0;
        for (int k = 0; k < mesh.Indices.Length; k += 3)
        {
            var (a, b, c) = (mesh.Indices[k], mesh.Indices[k + 1], mesh.Indices[k + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise:
            // (0,0,0), (1,0,0), (0,1,0) give (0,0,1).
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // Triangles with next to no area are passed over, as their cross product has no
            // dependable direction. The sum of the corner normals stands for the smooth normal of
            // the whole face.
            if (face.LengthSquared() > 1e-10f && Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) <= 0)
                disagreeing++;
        }
        Assert.InRange(Volume(mesh), 8, 40);
        Assert.Equal(0, disagreeing);
    }

    [Fact]
    public void The_small_swirl_has_the_full_swirls_outline_and_bulk()
    {
        var full = PoopMesh.Build();
        var small = PoopMesh.BuildSmall();

        Assert.Equal(full.Vertices.Aggregate(Vector3.Min), small.Vertices.Aggregate(Vector3.Min), Near);
        Assert.Equal(full.Vertices.Aggregate(Vector3.Max), small.Vertices.Aggregate(Vector3.Max), Near);
        // The volumes may differ by 3 percent either way, which catches a small swirl that fills
        // the same box but is thinner.
        Assert.Equal(1, Volume(small) / Volume(full), 0.03);
    }

    // At the largest each is drawn in a 1080 x 1920 window (the tapped poop under 800 pixels tall, a falling poop or
    // the gift about 120), seen from four sides, the outline strays on average under three quarters of a pixel from
    // that of the same swirl cut into four times the rings.
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 30)]
    public void The_swirl_keeps_the_outline_of_a_finely_cut_one_at_the_largest_it_is_drawn(bool small, float pixelsPerUnit)
    {
        var fine = PoopMesh.Build(spiralSamples: 400, tipSamples: 80, ringSides: 12);
        var mesh = small ? PoopMesh.BuildSmall() : PoopMesh.Build();
        foreach (float turn in (float[])[0.3f, 1.9f, 3.5f, 5.1f])
        {
            var expected = new Silhouette(fine, pixelsPerUnit, turn);
            // The area between the two outlines divided by the outline's length is the mean
            // distance between them: 1000 differing pixels along an outline of 2000 give 0.5 px.
            double offset = (double)new Silhouette(mesh, pixelsPerUnit, turn).Differing(expected) / expected.OutlineLength();
            Assert.True(offset < 0.75, $"Turned {turn}, the outline strays {offset:F2} px on average.");
        }
    }

    // Within two hundredths of the swirl's four units: under a pixel wherever a small poop is drawn.
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 0.08f);

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle; the corners (1,0,0),
    /// (0,1,0), (0,0,1) add 1/6. The sum is the enclosed volume only for a closed mesh, and it
    /// turns negative when the triangles wind inward.
    /// </summary>
    private static double Volume(Engine.Rendering.Mesh mesh)
    {
        double volume = 0;
        var v = mesh.Vertices;
        for (int k = 0; k < mesh.Indices.Length; k += 3)
            volume += Vector3.Dot(v[mesh.Indices[k]], Vector3.Cross(v[mesh.Indices[k + 1]], v[mesh.Indices[k + 2]])) / 6;
        return volume;
    }
}
