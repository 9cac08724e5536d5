using System.Numerics;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Procedural;

/// <summary>Where a mesh's surface lies, found by casting rays at it.</summary>
public static class MeshSurface
{
    /// <summary>
    /// The outermost point of the surface seen from far out along <paramref name="outward"/>, on the line
    /// through <paramref name="through"/>; null when the line misses the mesh.
    /// </summary>
    public static Vector3? Outermost(Mesh mesh, Vector3 through, Vector3 outward)
    {
        var direction = -Vector3.Normalize(outward);
        var origin = through - direction * 100;
        float nearest = float.MaxValue;
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        for (int k = 0; k < indices.Length; k += 3)
        {
            if (Hit(origin, direction, v[indices[k]], v[indices[k + 1]], v[indices[k + 2]]) is { } distance && distance < nearest)
                nearest = distance;
        }
        return nearest == float.MaxValue ? null : origin + direction * nearest;
    }

    // Möller and Trumbore's ray and triangle test.
    private static float? Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var toOrigin = origin - a;
        float u = Vector3.Dot(toOrigin, p) / determinant;
        if (u < 0 || u > 1)
            return null;
        var q = Vector3.Cross(toOrigin, ab);
        float w = Vector3.Dot(direction, q) / determinant;
        if (w < 0 || u + w > 1)
            return null;
        float distance = Vector3.Dot(ac, q) / determinant;
        return distance > 0 ? distance : null;
    }
}
