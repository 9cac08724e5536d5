using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>Turns the poop slowly about its own upright axis, leaning towards the player so the swirl shows.</summary>
public sealed class PoopSpin : Script
{
    public float degreesPerSecond = 35;
    public float leanDegrees = 18;

    private float angle;

    public override void OnFrame()
    {
        angle = (angle + degreesPerSecond * (float)Scene.Time.DeltaTime) % 360;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, leanDegrees * MathF.PI / 180);
        Transform.LocalRotation = Quaternion.Concatenate(spin, lean);
    }
}
