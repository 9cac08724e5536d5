using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Input;

namespace Kelvaro.Desktop.Tests.Platform;

public class PressCounterTests
{
    // The window system's events frame by frame, '|' between frames: P a press, R a release. Each frame gives
    // "released earlier press, whole clicks, press still held, held": "r" or "-", a count, "p" or "-", "h" or "-".
    [Theory]
    [InlineData("", "-0--")]
    [InlineData("P", "-0ph")]
    [InlineData("PR", "-1--")]
    [InlineData("PRPRPR", "-3--")]
    [InlineData("PRP", "-1ph")]
    [InlineData("P|", "-0ph|-0-h")]
    [InlineData("P||R", "-0ph|-0-h|r0--")]
    [InlineData("P|RPR", "-0ph|r1--")]
    [InlineData("P|RP", "-0ph|r0ph")]
    [InlineData("P|RPRP|R", "-0ph|r1ph|r0--")]
    [InlineData("PR|PR|PR", "-1--|-1--|-1--")]
    // A release whose press fell outside the window, or a press whose release was not seen, changes nothing.
    [InlineData("R", "-0--")]
    [InlineData("RPR", "-1--")]
    [InlineData("PPR", "-1--")]
    [InlineData("PRR|R", "-1--|-0--")]
    public void Turns_the_presses_of_each_frame_into_its_pointer_input(string events, string expected)
    {
        var counter = new PressCounter();
        var frames = new List<string>();
        foreach (string frame in events.Split('|'))
        {
            foreach (char e in frame)
            {
                if (e == 'P')
                    counter.Press();
                else
                    counter.Release();
            }
            var input = new InputState();
            counter.WriteFrame(input);
            frames.Add($"{(input.PointerReleased ? 'r' : '-')}{input.PointerClicks}{(input.PointerPressed ? 'p' : '-')}{(input.PointerHeld ? 'h' : '-')}");
        }

        Assert.Equal(expected, string.Join('|', frames));
    }

    [Fact]
    public void Counts_every_one_of_a_hundred_clicks_within_a_frame()
    {
        var counter = new PressCounter();
        for (int i = 0; i < 100; i++)
        {
            counter.Press();
            counter.Release();
        }
        var input = new InputState();

        counter.WriteFrame(input);

        Assert.Equal((false, 100, false, false), (input.PointerReleased, input.PointerClicks, input.PointerPressed, input.PointerHeld));
    }
}
