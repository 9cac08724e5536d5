using System.Numerics;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Taps given on the command line, played over the mouse: the first on frame 20, each next 20 frames later,
/// the pointer down for one frame and up the next, at a point of the canvas (y up).
/// </summary>
internal sealed class ScriptedTaps(IReadOnlyList<Vector2> canvasPoints)
{
    public const int Interval = 20;

    /// <summary>Overrides the pointer the mouse gave for <paramref name="frame"/> (counted from 0) when a tap falls on it.</summary>
    public void Apply(InputState input, int frame)
    {
        int tap = frame / Interval - 1;
        int phase = frame % Interval;
        if (tap < 0 || tap >= canvasPoints.Count || phase > 1)
            return;
        input.PointerPosition = Canvas.CanvasToScreen(canvasPoints[tap], input.ScreenSize);
        input.PointerPressed = phase == 0;
        input.PointerHeld = phase == 0;
        input.PointerReleased = phase == 1;
    }
}
