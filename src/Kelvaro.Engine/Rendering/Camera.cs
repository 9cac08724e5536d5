using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at the x, y plane, drawing into the letterboxed game area.
/// Cameras with a lower depth draw first; render hooks run on the scripts of the camera's object.
/// </summary>
public sealed class Camera : Component
{
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    public int Depth { get; set; }

    public float Aspect => Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;

    /// <summary>The point of the z = 0 plane under a screen pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var canvas = Canvas.ScreenToCanvas(screen, screenSize);
        var fraction = canvas / Canvas.ReferenceSize - new Vector2(0.5f, 0.5f);
        var centre = Transform.Position;
        return new Vector2(
            centre.X + fraction.X * 2 * OrthographicSize * Aspect,
            centre.Y + fraction.Y * 2 * OrthographicSize);
    }

    /// <summary>The screen pixel that shows a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var centre = Transform.Position;
        var fraction = new Vector2(
            (world.X - centre.X) / (2 * OrthographicSize * Aspect),
            (world.Y - centre.Y) / (2 * OrthographicSize));
        var canvas = (fraction + new Vector2(0.5f, 0.5f)) * Canvas.ReferenceSize;
        return Canvas.CanvasToScreen(canvas, screenSize);
    }
}
