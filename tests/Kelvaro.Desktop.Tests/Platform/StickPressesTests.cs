using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Tests.Platform;

public class StickPressesTests
{
    // Positions of the stick frame after frame, (x, y) with y down, and the presses they make in all.
    [Theory]
    [InlineData(new[] { 0f, 0f, 0.9f, 0f, 0.9f, 0f, 1f, 0f }, "Right")]
    [InlineData(new[] { 0.9f, 0f, 0.4f, 0f, 0.7f, 0f }, "Right")]
    [InlineData(new[] { 0.9f, 0f, 0.1f, 0f, 0.7f, 0f }, "Right Right")]
    [InlineData(new[] { 0f, -0.8f, 0f, 0.8f }, "Up Down")]
    [InlineData(new[] { -0.7f, 0.7f, 0f, 0f }, "Left Down")]
    [InlineData(new[] { 0.5f, -0.5f, 0.2f, 0.2f }, "")]
    public void A_stick_pushed_over_presses_once_until_it_comes_back_to_rest(float[] positions, string presses)
    {
        var stick = new StickPresses();
        var pressed = new List<PadButton>();

        for (int i = 0; i < positions.Length; i += 2)
            stick.Update(positions[i], positions[i + 1], pressed);

        Assert.Equal(presses, string.Join(' ', pressed));
    }
}
