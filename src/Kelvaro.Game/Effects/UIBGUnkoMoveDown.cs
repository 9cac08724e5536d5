/*
 * Draws a random x, scale and speed once on the first frame, then lowers the object every frame
 * until it passes the bottom limit and is destroyed.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>A poop that falls down the interface layer from above the screen to below it, at a random place, size and speed.</summary>
public sealed class UIBGUnkoMoveDown : Script
{
    public const float startY = 1500.0f;
    public const float startRange = 540.0f;
    public const float endY = -1500.0f;
    public const float baseSpeed = 300.0f;
    public const float speedRandRange = 100.0f;
    public const float minRandScale = 0.2f;
    public const float maxRandScale = 0.5f;

    public float speed;

    private UiRect rectTransform = null!;

    public override void OnFirstFrame()
    {
        rectTransform = Owner.Require<UiRect>();
        var random = Scene.Random;
        rectTransform.AnchoredPosition = new Vector2(random.Range(-1, 1) * startRange, startY);
        Transform.LocalScale = new Vector3(random.Range(minRandScale, maxRandScale));
        // Between 200 and 400 units per second, so the 3000 units from startY to endY take about
        // 7.5 to 15 seconds.
        speed = random.Range(-1, 1) * speedRandRange + baseSpeed;
    }

    public override void OnFrame()
    {
        var position = rectTransform.AnchoredPosition;
        // Scaling by the frame's time keeps the fall speed independent of the frame rate.
        rectTransform.AnchoredPosition = position with { Y = position.Y - speed * (float)Scene.Time.DeltaTime };
        if (rectTransform.AnchoredPosition.Y < endY)
            Scene.Destroy(Owner);
    }
}
