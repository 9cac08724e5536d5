using System.Numerics;
using Kelvaro.Engine.Ui;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// The ring around the control the keyboard or gamepad works, drawn over everything while <see cref="UiFocus.ShowsRing"/>
/// holds: a white band against the control and a near-black band round it. Every colour has at least 4.5:1
/// contrast with white or with black, so on any control and any ground one band stands out by more than 3:1.
/// </summary>
internal static class FocusRing
{
    /// <summary>The width of each band, in canvas units; never under two pixels.</summary>
    public const float Band = 8;

    public static readonly Raylib_cs.Color Inner = new(255, 255, 255, 255);
    public static readonly Raylib_cs.Color Outer = new(16, 12, 10, 255);

    public static void Draw(UiFocus focus, Vector2 screenSize)
    {
        if (!focus.ShowsRing || focus.Focused?.Get<UiRect>() is not { } rect)
            return;
        var placed = ScreenQuad.Of(rect, screenSize);
        float band = MathF.Max(2, MathF.Round(Band * placed.Unit));
        var bounds = placed.Bounds;
        Raylib.DrawRectangleLinesEx(Grown(bounds, 2 * band), band, Outer);
        Raylib.DrawRectangleLinesEx(Grown(bounds, band), band, Inner);
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
