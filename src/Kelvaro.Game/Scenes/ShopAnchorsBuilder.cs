using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Content;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The places on the poop where accessories sit, set from the poop mesh's bounds. They hang on the poop's
/// parent when it has one: a flat accessory squashes with the poop but must not turn with a spinning swirl.
/// </summary>
public static class ShopAnchorsBuilder
{
    // Each place as a point of the mesh's bounds: -1 the left or bottom edge, 1 the right or top edge.
    private static readonly Dictionary<ShopAnchor, Vector2> Places = new()
    {
        [ShopAnchor.Head] = new(0, 1.02f),
        [ShopAnchor.Face] = new(0, 0.15f),
        [ShopAnchor.Chest] = new(0, -0.45f),
        [ShopAnchor.Ear] = new(0.5f, 0.6f),
        [ShopAnchor.Beside] = new(1.25f, -0.2f),
        [ShopAnchor.Above] = new(-0.95f, 0.95f),
    };

    /// <summary>The anchors, each in front of the whole mesh however it turns; and the mesh's width in the anchors' units.</summary>
    public static (Dictionary<ShopAnchor, Transform> Anchors, float PoopWidth) Build(Scene scene, SceneObject poop)
    {
        var (min, max) = Bounds(poop.Get<MeshRenderer>()?.Mesh);
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        var holder = poop.Transform.Parent ?? poop.Transform;
        var (offset, scale) = holder == poop.Transform ? (Vector3.Zero, Vector3.One) : (poop.Transform.LocalPosition, poop.Transform.LocalScale);
        var anchors = new Dictionary<ShopAnchor, Transform>();
        foreach (var (anchor, place) in Places)
        {
            var point = scene.Create($"Anchor{anchor}", holder);
            var onMesh = new Vector3(centre.X + place.X * half.X, centre.Y + place.Y * half.Y, centre.Z + half.Length() + 0.1f);
            point.Transform.LocalPosition = offset + onMesh * scale;
            anchors[anchor] = point.Transform;
        }
        return (anchors, (max.X - min.X) * scale.X);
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
