using System.Numerics;

namespace Kelvaro.Engine.Rendering;

/// <summary>One live particle of an emitter, in world units.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>The share of its life still ahead, 1 when it is born; it is drawn this opaque.</summary>
    public readonly float LifeLeft => Lifetime > 0 ? 1 - Age / Lifetime : 0;

    /// <summary>The width it is drawn at: it shrinks to about a third of its size as it ages.</summary>
    public readonly float DrawnSize => Size * (0.35f + 0.65f * LifeLeft);
}
