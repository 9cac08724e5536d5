using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Effects;

/// <summary>
/// A poop that falls through the world behind the poop, at a random place, size and speed, and goes below the
/// screen. It is placed in its parent's space, which the scene centres on the view, so the band it falls in
/// lies behind the poop wherever the camera looks.
/// </summary>
public sealed class BGUnkoMoveDown : Script
{
    public const float startY = 6.0f;
    public const float startRange = 2.25f;
    public const float endY = -7.0f;
    public const float baseSpeed = 0.6f;
    public const float speedRandRange = 0.2f;
    public const float minRandScale = 0.5f;
    public const float maxRandScale = 2.0f;

    public float speed;

    public override void OnFirstFrame()
    {
        var random = Scene.Random;
        float a = random.Range(-1, 1);
        float b = random.Range(0, 1);
        // 10 to 20 units behind the poop's plane; the world's z grows towards the camera.
        Transform.LocalPosition = new Vector3(a * startRange, startY, -(b * 10 + 10));
        Transform.LocalScale = new Vector3(random.Range(minRandScale, maxRandScale));
        speed = random.Range(-1, 1) * speedRandRange + baseSpeed;
    }

    public override void OnFrame()
    {
        Transform.LocalPosition -= new Vector3(0, speed * (float)Scene.Time.DeltaTime, 0);
        if (Transform.LocalPosition.Y < endY)
            Scene.Destroy(Owner);
    }
}
