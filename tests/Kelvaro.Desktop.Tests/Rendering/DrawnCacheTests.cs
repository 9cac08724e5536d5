/*
 * Checks how long DrawnCache keeps a result: an entry lives on as long as each frame, closed by
 * EndFrame, has added it or asked for it.
 */
using Kelvaro.Desktop.Rendering;

namespace Kelvaro.Desktop.Tests.Rendering;

public class DrawnCacheTests
{
    [Fact]
    public void A_text_drawn_in_every_frame_keeps_its_result()
    {
        var cache = new DrawnCache<string, int>();
        cache.Add("1.000A", 7);
        for (int frame = 0; frame < 5; frame++)
        {
            // The TryGet after each EndFrame counts as drawing the text in the new frame, which
            // keeps it for the next.
            cache.EndFrame();
            Assert.True(cache.TryGet("1.000A", out int kept));
            Assert.Equal(7, kept);
        }
    }

    [Fact]
    public void A_text_left_undrawn_for_a_whole_frame_is_forgotten()
    {
        var cache = new DrawnCache<string, int>();
        cache.Add("1.000A", 7);
        cache.EndFrame();
        // The first EndFrame closes the frame that added the text, this one a whole frame without
        // it.
        cache.EndFrame();

        Assert.False(cache.TryGet("1.000A", out _));
    }

    [Fact]
    public void A_text_asked_for_twice_in_one_frame_is_found_both_times()
    {
        var cache = new DrawnCache<string, int>();
        cache.Add("+5", 1);
        cache.EndFrame();

        Assert.True(cache.TryGet("+5", out _));
        Assert.True(cache.TryGet("+5", out _));
        cache.EndFrame();
        // Being asked for twice must not disturb the entry's stay into the next frame.
        Assert.True(cache.TryGet("+5", out _));
    }
}
