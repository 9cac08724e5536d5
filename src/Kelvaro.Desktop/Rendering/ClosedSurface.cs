using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Whether a mesh is the closed skin of a solid, wound counter-clockwise seen from outside. From outside such a
/// mesh, the faces turned away from the camera always lie behind faces turned towards it, so they can be left
/// out of the drawing (back-face culling) without a pixel changing.
/// </summary>
internal static class ClosedSurface
{
    /// <summary>Vertices closer than this, relative to the mesh's size, are one point (a tube's seam, its closed ends).</summary>
    private const float WeldFraction = 1e-4f;

    public static bool Is(Mesh mesh)
    {
        if (mesh.Indices.Length == 0 || mesh.Indices.Length % 3 != 0)
            return false;
        var points = Weld(mesh.Vertices);
        var edges = new Dictionary<(int From, int To), int>();
        float volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = points[mesh.Indices[i]];
            int b = points[mesh.Indices[i + 1]];
            int c = points[mesh.Indices[i + 2]];
            // A triangle folded to a line or a point covers nothing.
            if (a == b || b == c || c == a)
                continue;
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            var (p, q, r) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            volume += Vector3.Dot(p, Vector3.Cross(q, r));
        }
        // Every edge is run along once each way, by the two triangles that meet at it.
        foreach (var ((from, to), count) in edges)
        {
            if (count != 1 || edges.GetValueOrDefault((to, from)) != 1)
                return false;
        }
        return edges.Count > 0 && volume > 0;
    }

    /// <summary>For each vertex, the index of the first vertex at the same point.</summary>
    private static int[] Weld(Vector3[] vertices)
    {
        float size = 0;
        foreach (var v in vertices)
            size = MathF.Max(size, MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z))));
        float cell = MathF.Max(size * WeldFraction, float.Epsilon);
        var grid = new Dictionary<(int, int, int), List<int>>();
        var points = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var (x, y, z) = ((int)MathF.Floor(v.X / cell), (int)MathF.Floor(v.Y / cell), (int)MathF.Floor(v.Z / cell));
            points[i] = Find(vertices, grid, v, x, y, z, cell) ?? i;
            if (points[i] == i)
            {
                if (!grid.TryGetValue((x, y, z), out var list))
                    grid[(x, y, z)] = list = [];
                list.Add(i);
            }
        }
        return points;
    }

    private static int? Find(Vector3[] vertices, Dictionary<(int, int, int), List<int>> grid, Vector3 v, int x, int y, int z, float cell)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (!grid.TryGetValue((x + dx, y + dy, z + dz), out var list))
                        continue;
                    foreach (int j in list)
                    {
                        if (Vector3.DistanceSquared(vertices[j], v) <= cell * cell)
                            return j;
                    }
                }
            }
        }
        return null;
    }
}
