using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>Scrolls the repeating texture of the raw image on its object, by +1 across and −0.5 up per second.</summary>
public sealed class UIUVScroll : Script
{
    public float x;
    public float y;
    public readonly float speedX = -1;
    public readonly float speedY = 0.5f;

    private RawImage tile = null!;

    public override void OnFirstFrame() => tile = Owner.Require<RawImage>();

    public override void OnFrame()
    {
        tile.UvRect = (new(x, y), tile.UvRect.Size);
        float dt = (float)Scene.Time.DeltaTime;
        x -= speedX * dt;
        y -= speedY * dt;
    }
}
