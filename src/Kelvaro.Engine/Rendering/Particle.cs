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
}
