using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>Spins its object about its own upright axis at a speed drawn once, from 50 to 150 degrees per second.</summary>
public sealed class UnkoRotation : Script
{
    public float rotationSpeed;

    public override void OnFirstFrame() => rotationSpeed = Scene.Random.Range(-1, 1) * 50 + 100;

    public override void OnFrame() => Transform.RotateAboutOwnAxis(Vector3.UnitY, rotationSpeed * (float)Scene.Time.DeltaTime);
}
