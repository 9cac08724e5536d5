/*
 * Keeps three results per engine mesh, each worked out on first request and keyed by object
 * identity: the uploaded model, the radius and the closed test. Get sends a new mesh through
 * Upload and afterwards hands out the same GPU buffers. Entries are not refreshed, so a mesh
 * edited after its first use keeps its old results. Dispose unloads the models and needs the
 * graphics context still alive.
 */
using System.Numerics;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>The game's meshes uploaded to the GPU once each, as raylib models.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Engine.Rendering.Mesh, Model> models = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Rendering.Mesh, float> radii = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Rendering.Mesh, bool> closed = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.Mesh Get(Engine.Rendering.Mesh mesh)
    {
        if (!models.TryGetValue(mesh, out var model))
        {
            model = Raylib.LoadModelFromMesh(Upload(mesh));
            models[mesh] = model;
        }
        unsafe
        {
            // The cached model still owns these buffers, so callers must not unload the mesh they
            // get.
            return model.Meshes[0];
        }
    }

    /// <summary>How far the mesh's farthest vertex lies from its origin.</summary>
    public float Radius(Engine.Rendering.Mesh mesh)
    {
        if (!radii.TryGetValue(mesh, out float radius))
        {
            // A failed lookup leaves radius at 0, which starts the maximum and stands for a mesh
            // without vertices.
            foreach (var vertex in mesh.Vertices)
                radius = MathF.Max(radius, vertex.Length());
            radii[mesh] = radius;
        }
        return radius;
    }

    /// <summary>Whether the mesh is the closed skin of a solid (see <see cref="ClosedSurface"/>).</summary>
    public bool IsClosed(Engine.Rendering.Mesh mesh)
    {
        if (!closed.TryGetValue(mesh, out bool known))
        {
            known = ClosedSurface.Is(mesh);
            closed[mesh] = known;
        }
        return known;
    }

    public void Dispose()
    {
        foreach (var model in models.Values)
            Raylib.UnloadModel(model);
        models.Clear();
    }

    // raylib indexes with 16 bits; a larger mesh is sent unindexed, one vertex per corner.
    private static Raylib_cs.Mesh Upload(Engine.Rendering.Mesh source)
    {
        bool indexed = source.Vertices.Length <= ushort.MaxValue;
        // With 70,000 vertices and 300,000 indices, this gives 300,000 unshared vertices forming
        // the same 100,000 triangles.
        int count = indexed ? source.Vertices.Length : source.Indices.Length;
        var mesh = new Raylib_cs.Mesh(count, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < count; i++)
        {
            int from = indexed ? i : source.Indices[i];
            vertices[i] = source.Vertices[from];
            // Normals and UVs may be fewer than the vertices; the rest get +Z and (0, 0).
            normals[i] = from < source.Normals.Length ? source.Normals[from] : Vector3.UnitZ;
            uvs[i] = from < source.Uvs.Length ? source.Uvs[from] : Vector2.Zero;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            // The cast loses nothing: at most 65,535 vertices means valid indices stop at 65,534.
            for (int i = 0; i < source.Indices.Length; i++)
                indices[i] = (ushort)source.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
