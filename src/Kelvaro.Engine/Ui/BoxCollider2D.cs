using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>A box in the world (x, y plane) that receives taps through the world camera; it can be switched off.</summary>
public sealed class BoxCollider2D : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Size in local units, centred on the object plus <see cref="Offset"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Run when a press lands on the box.</summary>
    public SceneEvent Tapped { get; } = new();

    public bool Contains(Vector2 worldPoint)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(worldPoint, Transform.Position.Z), inverse);
        var half = Size / 2;
        return Math.Abs(local.X - Offset.X) <= half.X && Math.Abs(local.Y - Offset.Y) <= half.Y;
    }
}
