/*
 * Checks ScriptedTaps, which overwrites the pointer input on set frames: press on one frame,
 * release on the next, a tap every twenty frames.
 */
using System.Numerics;
using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Tests.Platform;

public class ScriptedTapsTests
{
    // Two taps: canvas (0, 1920) is the screen's top-left corner, (1080, 0) its bottom-right, on a 540 x 960 window.
    [Theory]
    [InlineData(0, false, false, false, 7, 7)]
    [InlineData(19, false, false, false, 7, 7)]
    [InlineData(20, true, true, false, 0, 0)]
    [InlineData(21, false, false, true, 0, 0)]
    [InlineData(22, false, false, false, 7, 7)]
    [InlineData(40, true, true, false, 540, 960)]
    [InlineData(41, false, false, true, 540, 960)]
    [InlineData(60, false, false, false, 7, 7)]
    public void Taps_one_point_each_twenty_frames(int frame, bool pressed, bool held, bool released, float x, float y)
    {
        // The window is half the canvas size and its y axis points down, so (1080, 0) lands at
        // (540, 960). Frame 60 has no third tap to give.
        var taps = new ScriptedTaps([new Vector2(0, 1920), new Vector2(1080, 0)]);
        // Seeing (7, 7) again means the real pointer was left alone.
        var input = new InputState { ScreenSize = new Vector2(540, 960), PointerPosition = new Vector2(7, 7) };

        taps.Apply(input, frame);

        Assert.Equal((pressed, held, released), (input.PointerPressed, input.PointerHeld, input.PointerReleased));
        Assert.Equal(new Vector2(x, y), input.PointerPosition);
    }
}
