/*
 * Tests ClosedSurface.Is on the two poop meshes, on a flat quad and on a unit cube that is spoiled
 * in one way at a time. Cube always passes the same corners, so its variants differ only in their
 * triangles. The hand-made meshes have no normals or texture coordinates, which leaves positions
 * and winding to decide the result.
 */
using System.Numerics;
using Kelvaro.Desktop.Rendering;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Procedural;
using Xunit;

namespace Kelvaro.Desktop.Tests;

public sealed class ClosedSurfaceTests
{
    // A unit cube's corners: bit 0 is x, bit 1 is y, bit 2 is z.
    private static readonly Vector3[] Corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))];

    // Two triangles per face, counter-clockwise seen from outside.
    private static readonly int[] CubeFaces =
    [
        0, 2, 3, 0, 3, 1, // z = 0
        4, 5, 7, 4, 7, 6, // z = 1
        0, 1, 5, 0, 5, 4, // y = 0
        2, 6, 7, 2, 7, 3, // y = 1
        0, 4, 6, 0, 6, 2, // x = 0
        1, 3, 7, 1, 7, 5, // x = 1
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_poop_swirl_is_a_closed_solid(bool small) => Assert.True(ClosedSurface.Is(small ? PoopMesh.BuildSmall() : PoopMesh.Build()));

    [Fact]
    public void A_cube_wound_outwards_is_closed_and_one_wound_inwards_is_not()
    {
        Assert.True(ClosedSurface.Is(Cube(CubeFaces)));
        // Swapping the last two corners of each triangle, 0, 2, 3 to 0, 3, 2, reverses its
        // winding. The edges still pair up, so only the direction of the faces can give the
        // inverted cube away.
        Assert.False(ClosedSurface.Is(Cube([.. CubeFaces.Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] })])));
    }

    /// <summary>
    /// Dropping the last six indices removes both triangles of the face x = 1 and leaves a square
    /// hole.
    /// </summary>
    [Fact]
    public void A_cube_with_a_face_missing_is_open() => Assert.False(ClosedSurface.Is(Cube(CubeFaces[..^6])));

    [Fact]
    public void A_cube_with_one_face_turned_round_is_not_closed()
    {
        // Works on a copy, since CubeFaces is shared by the other tests. Both triangles of the
        // face z = 0 are turned, so they agree with each other but not with their neighbours.
        int[] turned = [.. CubeFaces];
        (turned[1], turned[2]) = (turned[2], turned[1]);
        (turned[4], turned[5]) = (turned[5], turned[4]);
        Assert.False(ClosedSurface.Is(Cube(turned)));
    }

    [Fact]
    public void A_flat_quad_is_open()
    {
        var quad = new Mesh("Quad", [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)], [], [], [0, 1, 2, 0, 2, 3]);
        Assert.False(ClosedSurface.Is(quad));
    }

    [Fact]
    public void Corners_split_into_copies_at_the_same_point_still_close_the_cube()
    {
        // Each face with corners of its own, as a mesh with hard edges has them.
        var vertices = CubeFaces.Select(i => Corners[i]).ToArray();
        // The 36 vertices are numbered 0 to 35 and no triangle shares an index with another, so
        // edges can be matched only by position.
        var mesh = new Mesh("Split", vertices, [], [], [.. Enumerable.Range(0, vertices.Length)]);
        Assert.True(ClosedSurface.Is(mesh));
    }

    private static Mesh Cube(int[] indices) => new("Cube", Corners, [], [], indices);
}
