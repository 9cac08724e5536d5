using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Content;

namespace Kelvaro.Game.Scenes;

/// <summary>The places on the poop where accessories sit, set from the poop mesh's bounds so they follow its shape and its squash.</summary>
public static class ShopAnchors
{
    // Each place as a point of the mesh's bounds: -1 the left or bottom edge, 1 the right or top edge.
    private static readonly Dictionary<ShopAnchor, Vector2> Places = new()
    {
        [ShopAnchor.Head] = new(0, 0.95f),
        [ShopAnchor.Face] = new(0, 0.15f),
        [ShopAnchor.Chest] = new(0, -0.45f),
        [ShopAnchor.Ear] = new(0.5f, 0.6f),
        [ShopAnchor.Beside] = new(1.25f, -0.2f),
        [ShopAnchor.Above] = new(-0.95f, 0.95f),
    };

    /// <summary>The anchors, children of the poop, each just in front of the mesh; and the mesh's width.</summary>
    public static (Dictionary<ShopAnchor, Transform> Anchors, float PoopWidth) Build(Scene scene, SceneObject poop)
    {
        var (min, max) = Bounds(poop.Get<MeshRenderer>()?.Mesh);
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        var anchors = new Dictionary<ShopAnchor, Transform>();
        foreach (var (anchor, place) in Places)
        {
            var point = scene.Create($"Anchor{anchor}", poop.Transform);
            point.Transform.LocalPosition = new Vector3(centre.X + place.X * half.X, centre.Y + place.Y * half.Y, max.Z + 0.1f);
            anchors[anchor] = point.Transform;
        }
        return (anchors, max.X - min.X);
    }

    // Without a mesh yet, a poop two units across.
    private static (Vector3 Min, Vector3 Max) Bounds(Mesh? mesh)
    {
        if (mesh is null || mesh.Vertices.Length == 0)
            return (-Vector3.One, Vector3.One);
        var min = mesh.Vertices[0];
        var max = mesh.Vertices[0];
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
