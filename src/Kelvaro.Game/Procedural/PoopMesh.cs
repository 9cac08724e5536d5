using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Procedural;

/// <summary>
/// The poop as a soft-serve swirl: a tube swept along a rising helix of three narrowing turns that ends in a
/// curled tip. Both ends of the tube close to a point, so the surface needs no caps.
/// </summary>
public static class PoopMesh
{
    public const float Height = 4f;

    private const float Turns = 3f;
    private const int FullRingSides = 12;

    // The tube's radius where the swirl starts, and the share of it lost by the top of the spiral.
    private const float TubeStart = 0.64f;
    private const float TubeNarrowing = 0.58f;

    /// <summary>The swirl in full detail, for the poop the player taps.</summary>
    public static Mesh Build() => Build(spiralSamples: 100, tipSamples: 16, ringSides: FullRingSides);

    /// <summary>
    /// The swirl in under a third of the triangles, for poops drawn a few dozen pixels tall: at that size the
    /// full swirl's triangles are a pixel or two each, and a renderer pays for every small block of pixels a
    /// triangle touches. Nine sides a ring keep the outline within a pixel of the full swirl's up to about 120
    /// pixels tall, the largest a falling poop or the gift is drawn.
    /// </summary>
    public static Mesh BuildSmall() => Build(spiralSamples: 40, tipSamples: 8, ringSides: 9);

    internal static Mesh Build(int spiralSamples, int tipSamples, int ringSides)
    {
        var (centres, radii) = SamplePath(spiralSamples, tipSamples);
        // Rings of fewer sides are widened to the full rings' cross-section, so a small swirl is as plump.
        float widening = MathF.Sqrt(RingArea(FullRingSides) / RingArea(ringSides));
        var frames = TransportFrames(centres);
        int rows = centres.Length;
        int columns = ringSides + 1;

        var vertices = new Vector3[rows * columns];
        var uvs = new Vector2[rows * columns];
        for (int i = 0; i < rows; i++)
        {
            var (normal, binormal) = frames[i];
            for (int j = 0; j < columns; j++)
            {
                float angle = MathF.Tau * j / ringSides;
                var offset = MathF.Cos(angle) * normal + MathF.Sin(angle) * binormal;
                vertices[i * columns + j] = centres[i] + widening * radii[i] * offset;
                uvs[i * columns + j] = new Vector2((float)j / ringSides, (float)i / (rows - 1));
            }
        }

        var indices = new List<int>((rows - 1) * ringSides * 6);
        for (int i = 0; i < rows - 1; i++)
        {
            for (int j = 0; j < ringSides; j++)
            {
                int a = i * columns + j;
                int b = a + 1;
                int c = a + columns;
                int d = c + 1;
                indices.AddRange([a, b, c, b, d, c]);
            }
        }

        Normalise(vertices);
        var normals = SmoothNormals(vertices, indices, rows, columns, centres);
        return new Mesh("PoopSwirl", vertices, normals, uvs, indices.ToArray());
    }

    /// <summary>Tube centres and radii from the outer bottom of the swirl to the tip.</summary>
    private static (Vector3[] Centres, float[] Radii) SamplePath(int spiralSamples, int tipSamples)
    {
        var centres = new List<Vector3>();
        var radii = new List<float>();
        foreach (float u in SpiralSteps(spiralSamples))
        {
            centres.Add(SpiralCentre(u));
            // The nozzle squeezes the tube shut where the swirl starts.
            float start = MathF.Sin(MathF.PI / 2 * MathF.Min(1, u / 0.035f));
            radii.Add(TubeRadius(u) * start);
        }

        // The tip leaves the last turn along its own direction, rises and curls back over the centre.
        var end = centres[^1];
        var along = Vector3.Normalize(end - SpiralCentre(0.999f));
        var control = end + along * 0.5f;
        var point = new Vector3(0, end.Y + 0.85f, 0) - along * 0.2f;
        float endRadius = radii[^1];
        for (int i = 1; i <= tipSamples; i++)
        {
            float v = (float)i / tipSamples;
            var first = Vector3.Lerp(end, control, v);
            var second = Vector3.Lerp(control, point, v);
            centres.Add(Vector3.Lerp(first, second, v));
            radii.Add(endRadius * MathF.Pow(1 - v, 0.75f));
        }
        return (centres.ToArray(), radii.ToArray());
    }

    /// <summary>
    /// Where along the spiral (0 to 1) its rings stand. A straight step strays from the curve by the outer edge's
    /// radius times the square of the angle it turns through, so steps spaced by the square root of that radius
    /// stray evenly: the wide bottom turn gets more rings, the small top turns fewer.
    /// </summary>
    private static float[] SpiralSteps(int samples)
    {
        const int Fine = 2048;
        var sums = new float[Fine + 1];
        for (int k = 1; k <= Fine; k++)
        {
            float u = (k - 0.5f) / Fine;
            sums[k] = sums[k - 1] + MathF.Sqrt(SwirlRadius(u) + TubeRadius(u));
        }
        var steps = new float[samples + 1];
        int at = 0;
        for (int i = 0; i <= samples; i++)
        {
            float target = sums[Fine] * i / samples;
            while (at < Fine - 1 && sums[at + 1] < target)
                at++;
            steps[i] = (at + (target - sums[at]) / (sums[at + 1] - sums[at])) / Fine;
        }
        steps[samples] = 1;
        return steps;
    }

    private static Vector3 SpiralCentre(float u)
    {
        // The swirl rises by one and a half tube radii a turn: the tube's radius summed up to u, times that.
        float height = 1.55f * Turns * TubeStart * (u - TubeNarrowing / 2 * u * u);
        float angle = MathF.Tau * Turns * u;
        float swirl = SwirlRadius(u);
        return new Vector3(swirl * MathF.Cos(angle), height, -swirl * MathF.Sin(angle));
    }

    // The last turn keeps a little more radius than the tube, so the tube never folds into itself.
    private static float SwirlRadius(float u) => 1.1f * MathF.Pow(1 - u, 1.1f) + 0.3f;

    // A ring's area for a radius of 1.
    private static float RingArea(int sides) => sides / 2f * MathF.Sin(MathF.Tau / sides);

    private static float TubeRadius(float u) => TubeStart * (1 - TubeNarrowing * u);

    /// <summary>Ring frames carried along the path without twisting, so the rings stay evenly spaced.</summary>
    private static (Vector3 Normal, Vector3 Binormal)[] TransportFrames(Vector3[] centres)
    {
        var frames = new (Vector3, Vector3)[centres.Length];
        var tangent = Tangent(centres, 0);
        var normal = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitY));
        for (int i = 0; i < centres.Length; i++)
        {
            var next = Tangent(centres, i);
            var axis = Vector3.Cross(tangent, next);
            float sin = axis.Length();
            if (sin > 1e-6f)
            {
                float angle = MathF.Atan2(sin, Vector3.Dot(tangent, next));
                normal = Vector3.Transform(normal, Quaternion.CreateFromAxisAngle(axis / sin, angle));
            }
            normal = Vector3.Normalize(normal - Vector3.Dot(normal, next) * next);
            tangent = next;
            frames[i] = (normal, Vector3.Cross(tangent, normal));
        }
        return frames;
    }

    private static Vector3 Tangent(Vector3[] centres, int i)
    {
        var before = centres[Math.Max(0, i - 1)];
        var after = centres[Math.Min(centres.Length - 1, i + 1)];
        return Vector3.Normalize(after - before);
    }

    /// <summary>Centres the swirl on the origin and scales it to <see cref="Height"/>.</summary>
    private static void Normalise(Vector3[] vertices)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var centre = (min + max) / 2;
        float scale = Height / (max.Y - min.Y);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = (vertices[i] - centre) * scale;
    }

    /// <summary>
    /// Area-weighted face normals summed per ring position, the seam column sharing its sum with column 0.
    /// Where a ring closes to a point every face there is degenerate, so the path's direction is used instead.
    /// </summary>
    private static Vector3[] SmoothNormals(Vector3[] vertices, List<int> indices, int rows, int columns, Vector3[] centres)
    {
        var sums = new Vector3[vertices.Length];
        for (int k = 0; k < indices.Count; k += 3)
        {
            int a = indices[k], b = indices[k + 1], c = indices[k + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            foreach (int index in (int[])[a, b, c])
                sums[Shared(index, columns)] += face;
        }

        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                int index = i * columns + j;
                var sum = sums[Shared(index, columns)];
                normals[index] = sum.LengthSquared() > 1e-12f
                    ? Vector3.Normalize(sum)
                    : Tangent(centres, i) * (i == 0 ? -1 : 1);
            }
        }
        return normals;
    }

    private static int Shared(int index, int columns) => index % columns == columns - 1 ? index - (columns - 1) : index;
}
