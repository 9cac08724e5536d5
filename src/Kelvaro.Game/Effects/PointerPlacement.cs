using System.Numerics;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// Places a text under the pointer. The pointer comes in window pixels (y down) while the canvas is scaled and
/// letterboxed into the window, so the pixel is first brought into canvas units; the anchored position is then
/// that point measured from where the text is anchored (the canvas centre for a text anchored there).
/// </summary>
internal static class PointerPlacement
{
    public static Vector2 AnchoredPositionAt(UiRect rect, Vector2 screenPixel)
    {
        var pointer = Canvas.ScreenToCanvas(screenPixel, rect.Scene.Input.ScreenSize);
        var pivot = rect.Transform.Position;
        return rect.AnchoredPosition + pointer - new Vector2(pivot.X, pivot.Y);
    }
}
