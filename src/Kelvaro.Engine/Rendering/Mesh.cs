using System.Numerics;

namespace Kelvaro.Engine.Rendering;

/// <summary>A triangle mesh built by the game: positions, normals, texture coordinates and indices.</summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public string Name { get; } = name;
    public Vector3[] Vertices { get; } = vertices;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] Uvs { get; } = uvs;
    public int[] Indices { get; } = indices;
}
