using System.Numerics;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

/// <summary>
/// The root of the UI: a 1080 x 1920 portrait reference canvas, origin at its bottom-left corner, scaled to
/// the screen and letterboxed. The world camera draws into the same letterboxed area.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Canvases with higher orders are drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// When set, the canvas is drawn with the world instead of over it, at this sorting order among the world's
    /// renderers: behind those of higher order, over those of lower. Unset, it is drawn over the whole world.
    /// </summary>
    public int? WorldSortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public static float Scale(Vector2 screenSize) => Math.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);

    /// <summary>The top-left corner, in screen pixels, of the letterboxed game area.</summary>
    public static Vector2 Offset(Vector2 screenSize) => (screenSize - ReferenceSize * Scale(screenSize)) / 2;

    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize)
    {
        var local = (screen - Offset(screenSize)) / Scale(screenSize);
        return new Vector2(local.X, ReferenceSize.Y - local.Y);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize) =>
        Offset(screenSize) + new Vector2(canvas.X, ReferenceSize.Y - canvas.Y) * Scale(screenSize);

    protected override void OnAttached()
    {
        var rect = Owner.Get<UiRect>() ?? Owner.Add(new UiRect());
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, ReferenceSize);
    }
}
