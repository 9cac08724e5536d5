using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Content;
using Kelvaro.Game.Procedural;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The places on the poop where accessories sit, found on the poop's own mesh. They are children of the
/// swirl itself, so what it wears turns, leans and squashes with it. Each place faces out along its +z, y up;
/// its front is the side the poop shows the player as it stands at the start.
/// </summary>
public static class ShopAnchorsBuilder
{
    /// <summary>Every part of the tip above the head's seat lies this close to the poop's upright axis, or closer.</summary>
    public const float TipRadius = 0.56f;

    // Places round the upright axis, as turns from the front, in degrees: a positive turn goes to the
    // player's right while the poop stands at the start.
    private const float EarTurn = 55;
    private const float AboveTurn = -50;
    private const float BesideTurn = 95;

    public static Dictionary<ShopAnchor, Transform> Build(Scene scene, SceneObject poop)
    {
        var mesh = poop.Require<MeshRenderer>().Mesh!;
        var front = Front(poop.Transform.LocalRotation);
        var anchors = new Dictionary<ShopAnchor, Transform>();
        void Place(ShopAnchor anchor, Vector3 at, Vector3 facing, float pitch = 0)
        {
            var point = scene.Create($"Anchor{anchor}", poop.Transform);
            point.Transform.LocalPosition = at;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
            point.Transform.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch), yaw);
            anchors[anchor] = point.Transform;
        }

        Place(ShopAnchor.Head, new Vector3(0, SeatHeight(mesh), 0), front);
        // The glasses stand upright where the middle turn bulges furthest, so the swirl curves away from them above and below.
        Place(ShopAnchor.Face, OnSurface(mesh, 0.38f, front, 0.1f), front);
        // The tie leans out at its foot, over the bulge of the turn below its knot.
        var knot = OnSurface(mesh, -0.15f, front, 0.08f);
        Place(ShopAnchor.Chest, knot, front, -Lean(mesh, knot, front, 0.9f));
        var ear = Turned(front, EarTurn);
        Place(ShopAnchor.Ear, OnSurface(mesh, 1.0f, ear, 0.05f), ear);
        Place(ShopAnchor.Above, new Vector3(0, 2.15f, 0) + 1.7f * Turned(front, AboveTurn), front);
        Place(ShopAnchor.Beside, new Vector3(0, -0.3f, 0) + 2.45f * Turned(front, BesideTurn), front);
        return anchors;
    }

    /// <summary>The poop's own direction that faces the player (+z) while it stands turned by <paramref name="rotation"/>, level.</summary>
    private static Vector3 Front(Quaternion rotation)
    {
        var own = Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(rotation));
        return Vector3.Normalize(own with { Y = 0 });
    }

    /// <summary>
    /// The height of the head's seat: the highest point of the mesh that lies further than
    /// <see cref="TipRadius"/> from the upright axis, where the last turn of the swirl meets the tip.
    /// </summary>
    private static float SeatHeight(Mesh mesh)
    {
        float seat = float.MinValue;
        foreach (var v in mesh.Vertices)
        {
            if (v.X * v.X + v.Z * v.Z > TipRadius * TipRadius)
                seat = MathF.Max(seat, v.Y);
        }
        return seat;
    }

    /// <summary>
    /// How far from upright a flat piece that hangs <paramref name="reach"/> down from <paramref name="top"/> must
    /// lean out to clear the swirl below it.
    /// </summary>
    private static float Lean(Mesh mesh, Vector3 top, Vector3 front, float reach)
    {
        float lean = 0;
        for (float drop = 0.05f; drop <= reach; drop += 0.05f)
        {
            var below = OnSurface(mesh, top.Y - drop, front, 0.05f);
            lean = MathF.Max(lean, MathF.Atan2(Vector3.Dot(below - top, front), drop));
        }
        return lean;
    }

    private static Vector3 OnSurface(Mesh mesh, float height, Vector3 outward, float gap) =>
        (MeshSurface.Outermost(mesh, new Vector3(0, height, 0), outward) ?? new Vector3(0, height, 0)) + outward * gap;

    // With +z towards the player, turning towards the player's right (+x) is a turn about +y.
    private static Vector3 Turned(Vector3 front, float degrees) =>
        Vector3.Transform(front, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180));
}
