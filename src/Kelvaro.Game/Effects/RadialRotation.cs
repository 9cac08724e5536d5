using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>Turns its object about its own z axis at a set speed.</summary>
public sealed class RadialRotation : Script
{
    /// <summary>Degrees per second; positive turns counter-clockwise on screen.</summary>
    public float speed;

    public override void OnFrame() => Transform.RotateAboutOwnAxis(Vector3.UnitZ, speed * (float)Scene.Time.DeltaTime);
}
