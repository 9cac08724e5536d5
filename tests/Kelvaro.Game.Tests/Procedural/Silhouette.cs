using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Tests.Procedural;

/// <summary>
/// The pixels a mesh covers, seen from the side and a little above, turned about its upright axis by
/// <c>turn</c>; a pixel is covered when its centre lies in a triangle that faces the viewer.
/// </summary>
internal sealed class Silhouette
{
    private readonly bool[] covered;

    // Pixels on a side: the swirl, four units tall, fits in six whichever way it is turned.
    private readonly int size;

    public Silhouette(Mesh mesh, float pixelsPerUnit, float turn)
    {
        size = (int)MathF.Ceiling(pixelsPerUnit * 6);
        covered = new bool[size * size];
        var view = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateRotationX(0.35f);
        var points = mesh.Vertices.Select(v => Vector3.Transform(v, view)).Select(v => new Vector2(v.X, v.Y) * pixelsPerUnit + new Vector2(size / 2f)).ToArray();
        for (int k = 0; k < mesh.Indices.Length; k += 3)
            Fill(points[mesh.Indices[k]], points[mesh.Indices[k + 1]], points[mesh.Indices[k + 2]]);
    }

    /// <summary>The covered pixels next to an uncovered one: the length of the outline in pixels.</summary>
    public int OutlineLength()
    {
        int count = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (Covered(x, y) && !(Covered(x - 1, y) && Covered(x + 1, y) && Covered(x, y - 1) && Covered(x, y + 1)))
                    count++;
        return count;
    }

    /// <summary>The pixels covered by one of the two and not the other.</summary>
    public int Differing(Silhouette other)
    {
        int count = 0;
        for (int i = 0; i < covered.Length; i++)
            if (covered[i] != other.covered[i])
                count++;
        return count;
    }

    private void Fill(Vector2 a, Vector2 b, Vector2 c)
    {
        // Counter-clockwise on screen faces the camera; a face seen from behind is culled.
        if (Edge(a, b, c) <= 0)
            return;
        int left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int right = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int bottom = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int top = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (Edge(b, c, centre) >= 0 && Edge(c, a, centre) >= 0 && Edge(a, b, centre) >= 0)
                    covered[y * size + x] = true;
            }
        }
    }

    private bool Covered(int x, int y) => x >= 0 && y >= 0 && x < size && y < size && covered[y * size + x];

    private static float Edge(Vector2 a, Vector2 b, Vector2 point) => (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
}
