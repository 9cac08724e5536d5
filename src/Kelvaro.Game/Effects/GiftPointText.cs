using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>The text of a caught golden gift, rising from where the player touched it.</summary>
public sealed class GiftPointText : Script
{
    private float range;
    private Label text = null!;

    /// <param name="pos">The pointer's position in window pixels.</param>
    public void Setup(Vector2 pos)
    {
        text = Owner.Require<Label>();
        text.Text = IdleManager.Instance.GiftPointString;
        range = FloatAndFade.Range;
        var rect = text.Rect;
        rect.AnchoredPosition = PointerPlacement.AnchoredPositionAt(rect, pos);
        FloatAndFade.Play(rect, text, range);
    }
}
