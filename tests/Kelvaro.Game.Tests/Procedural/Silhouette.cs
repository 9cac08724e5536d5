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

    public Silhouette(Mesh mesh, float pixelsPerUnit, float turn)
    {
        Size = (int)MathF.Ceiling(pixelsPerUnit * 6);
        covered = new bool[Size * Size];
        var view = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateRotationX(0.35f);
        var points = mesh.Vertices.Select(v => Vector3.Transform(v, view)).Select(v => new Vector2(v.X, v.Y) * pixelsPerUnit + new Vector2(Size / 2f)).ToArray();
        for (int k = 0; k < mesh.Indices.Length; k += 3)
            Fill(points[mesh.Indices[k]], points[mesh.Indices[k + 1]], points[mesh.Indices[k + 2]]);
    }

    public int Size { get; }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Size && y < Size && covered[y * Size + x];

    /// <summary>The covered pixels next to an uncovered one: the length of the outline in pixels.</summary>
    public int OutlineLength()
    {
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (this[x, y] && !(this[x - 1, y] && this[x + 1, y] && this[x, y - 1] && this[x, y + 1]))
                    count++;
        return count;
    }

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
        int right = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int bottom = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int top = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (Edge(b, c, centre) >= 0 && Edge(c, a, centre) >= 0 && Edge(a, b, centre) >= 0)
                    covered[y * Size + x] = true;
            }
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 point) => (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
}
