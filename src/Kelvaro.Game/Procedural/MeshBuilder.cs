using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Procedural;

/// <summary>
/// Gathers low-poly shapes into one mesh: turned profiles (cylinders, domes, spheres, rings) and extruded
/// outlines (stars, blades, plates), each placed by a matrix. Triangles are wound to face along their normals.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// Turns a profile of (radius, height) points, listed upwards along the outside, about the y axis. Normals
    /// are smooth along the profile; a point given twice makes a sharp edge there.
    /// </summary>
    public MeshBuilder Lathe(Vector2[] profile, int sides, Matrix4x4 place)
    {
        var pointNormals = ProfileNormals(profile);
        int start = vertices.Count;
        int columns = sides + 1;
        for (int i = 0; i < profile.Length; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                float angle = MathF.Tau * j / sides;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                var point = new Vector3(profile[i].X * cos, profile[i].Y, profile[i].X * sin);
                var normal = new Vector3(pointNormals[i].X * cos, pointNormals[i].Y, pointNormals[i].X * sin);
                Add(point, normal, new Vector2((float)j / sides, (float)i / (profile.Length - 1)), place);
            }
        }
        for (int i = 0; i < profile.Length - 1; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int a = start + i * columns + j;
                int c = a + columns;
                Triangle(a, a + 1, c);
                Triangle(a + 1, c + 1, c);
            }
        }
        return this;
    }

    /// <summary>A sphere of radius 1 about the origin, shaped by <paramref name="place"/>.</summary>
    public MeshBuilder Sphere(int sides, Matrix4x4 place)
    {
        int rows = Math.Max(3, sides / 2);
        var profile = new Vector2[rows + 1];
        for (int i = 0; i <= rows; i++)
        {
            float angle = MathF.PI * i / rows;
            profile[i] = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        }
        return Lathe(profile, sides, place);
    }

    /// <summary>
    /// A flat outline in the x, y plane made <paramref name="depth"/> thick along z, with flat faces; with a
    /// <paramref name="raise"/> each face rises to a point over the middle, cut like a gem so that it catches
    /// the light. The outline must be seen whole from its centroid (a star, a blade), since its faces fan out from there.
    /// </summary>
    public MeshBuilder Extrude(Vector2[] outline, float depth, Matrix4x4 place, float raise = 0)
    {
        var centre = outline.Aggregate(Vector2.Zero, (sum, p) => sum + p) / outline.Length;
        float half = depth / 2;
        foreach (float side in (float[])[half, -half])
        {
            float sign = MathF.Sign(side);
            var hub = new Vector3(centre, side + sign * raise);
            for (int i = 0; i < outline.Length; i++)
            {
                var (p, q) = (new Vector3(outline[i], side), new Vector3(outline[(i + 1) % outline.Length], side));
                var normal = Vector3.Normalize(Vector3.Cross(p - hub, q - hub));
                if (normal.Z * sign < 0)
                    normal = -normal;
                Triangle(Add(hub, normal, new Vector2(0.5f), place), Add(p, normal, Vector2.Zero, place), Add(q, normal, Vector2.One, place));
            }
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            var edge = q - p;
            var outward = new Vector3(edge.Y, -edge.X, 0);
            if (Vector2.Dot(new Vector2(outward.X, outward.Y), p - centre) < 0)
                outward = -outward;
            outward = Vector3.Normalize(outward);
            int a = Add(new Vector3(p, half), outward, Vector2.Zero, place);
            int b = Add(new Vector3(q, half), outward, Vector2.UnitX, place);
            int c = Add(new Vector3(q, -half), outward, Vector2.One, place);
            int d = Add(new Vector3(p, -half), outward, Vector2.UnitY, place);
            Triangle(a, b, c);
            Triangle(a, c, d);
        }
        return this;
    }

    /// <summary>A box of the given size centred on the origin.</summary>
    public MeshBuilder Box(Vector3 size, Matrix4x4 place)
    {
        var half = size / 2;
        Vector2[] square = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        return Extrude(square, size.Z, place);
    }

    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. uvs], [.. indices]);

    /// <summary>A star outline of <paramref name="points"/> points, the first straight up.</summary>
    public static Vector2[] Star(int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI / 2 + MathF.PI * i / points;
            float radius = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return outline;
    }

    /// <summary>
    /// Outward normals of the profile's points in (radius, height): the mean of the normals of the segments
    /// that meet there, leaving out a segment of no length.
    /// </summary>
    private static Vector2[] ProfileNormals(Vector2[] profile)
    {
        var segments = new Vector2[profile.Length - 1];
        for (int i = 0; i < segments.Length; i++)
        {
            var along = profile[i + 1] - profile[i];
            segments[i] = along.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(along.Y, -along.X));
        }
        var result = new Vector2[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var sum = (i > 0 ? segments[i - 1] : Vector2.Zero) + (i < segments.Length ? segments[i] : Vector2.Zero);
            result[i] = sum.LengthSquared() < 1e-12f ? Vector2.UnitY : Vector2.Normalize(sum);
        }
        return result;
    }

    private int Add(Vector3 point, Vector3 normal, Vector2 uv, Matrix4x4 place)
    {
        Matrix4x4.Invert(place, out var inverse);
        var turned = Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse));
        vertices.Add(Vector3.Transform(point, place));
        normals.Add(turned.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(turned));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    // Wound so the face looks the way its corners' normals do; a face of no area is left out.
    private void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0)
            (b, c) = (c, b);
        indices.AddRange([a, b, c]);
    }
}
