/*
 * Feeds a BackgroundTracker one focus and minimise state per frame and collects the changes it
 * returns, to pin down when the game counts as away.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class BackgroundTrackerTests
{
    // Each frame is "f" (focused), "u" (unfocused) or "m" (minimised); each change shows as "away" or "back".
    [Theory]
    [InlineData("f f f", "")]
    [InlineData("f u u f", "away back")]
    [InlineData("f m u f", "away back")]
    [InlineData("u u u", "")]
    [InlineData("u f u", "away")]
    [InlineData("u m u", "away back")]
    [InlineData("f m m f m", "away back away")]
    public void Reports_each_change_once(string frames, string expected)
    {
        var tracker = new BackgroundTracker();
        var changes = new List<string>();

        foreach (string frame in frames.Split(' '))
        {
            // Null means no change, so nothing is added. In "u m u" the first frame is no change,
            // as focus was never held; minimising gives away, and the next frame back.
            if (tracker.Update(focused: frame == "f", minimised: frame == "m") is { } away)
                changes.Add(away ? "away" : "back");
        }

        Assert.Equal(expected, string.Join(' ', changes));
    }
}
