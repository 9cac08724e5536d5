using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Content;

namespace Kelvaro.Game.Scenes;

/// <summary>The backdrop: a quad filling the camera's view, far behind the poop, that the shop's backgrounds paint.</summary>
public static class ShopBackdropBuilder
{
    /// <summary>How far in front of the camera the quad lies; the poop sits near the camera's target plane.</summary>
    public const float Distance = 50;

    // A little larger than the view, so that a shaking camera never shows its edge.
    private const float Margin = 1.2f;

    public static MeshRenderer Build(Scene scene, Camera camera)
    {
        var backdrop = scene.Create("Backdrop", camera.Transform);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, -Distance);
        var renderer = backdrop.Add<MeshRenderer>();
        renderer.Mesh = Quad(camera.OrthographicSize * camera.Aspect * Margin, camera.OrthographicSize * Margin);
        renderer.SharedMaterial = new Material("Backdrop", Shaders.Background) { Color = Theme.Backdrop };
        renderer.SortingOrder = -100;
        return renderer;
    }

    /// <summary>A quad facing the camera (+z), wound counter-clockwise as the camera sees it; v runs from 0 at the bottom to 1 at the top.</summary>
    private static Mesh Quad(float halfWidth, float halfHeight) => new(
        "BackdropQuad",
        [new(-halfWidth, -halfHeight, 0), new(halfWidth, -halfHeight, 0), new(halfWidth, halfHeight, 0), new(-halfWidth, halfHeight, 0)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 1, 2, 0, 2, 3]);
}
