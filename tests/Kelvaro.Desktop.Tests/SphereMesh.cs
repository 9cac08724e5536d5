/*
 * Builds the sphere as a grid of rings from the pole at +Y down to the one at -Y, then joins
 * neighbouring rings with two triangles a cell. The defaults give 25 x 33 = 825 vertices and 24 x
 * 32 x 6 = 4608 indices.
 */
using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Desktop.Tests;

/// <summary>A UV sphere, for scenes that need something round to light.</summary>
internal static class SphereMesh
{
    public static Mesh Build(float radius, int rings = 24, int segments = 32)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            // The last column repeats the first one's positions with u = 1 instead of 0, so the
            // texture does not run backwards across the closing cells.
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 32 segments a row holds 33 vertices: ring 1, segment 2 gives a = 35 and b =
                // 68, straight below it.
                int a = r * (segments + 1) + s;
                int b = a + segments + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }
        return new Mesh("Sphere", [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }
}
