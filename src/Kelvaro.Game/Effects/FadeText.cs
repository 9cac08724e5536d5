using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// Lets a text whose content its spawner sets rise and fade out: placed at random above its anchor point, or
/// at the pointer.
/// </summary>
public sealed class FadeText : Script
{
    /// <summary>A quarter of the canvas width: a quarter of the game's screen at any window size.</summary>
    private static readonly float PointerRange = Canvas.ReferenceSize.X * 0.25f;

    public bool isRandom;

    private Label text = null!;
    private float range;

    public override void OnFirstFrame()
    {
        text = Owner.Require<Label>();
        var rect = text.Rect;
        if (isRandom)
        {
            range = FloatAndFade.Range;
            rect.AnchoredPosition = FloatAndFade.RandomSpot(Scene.Random);
        }
        else
        {
            range = PointerRange;
            rect.AnchoredPosition = PointerPlacement.AnchoredPositionAt(rect, Scene.Input.PointerPosition);
        }
        FloatAndFade.Play(rect, text, range);
    }
}
