using Kelvaro.Engine.Ui;

namespace Kelvaro.Engine.Tests.Ui;

public class TextFitTests
{
    // A price of seven glyphs whose advances are whole pixels of the font rasterised at the bucket of its size, as
    // the desktop's atlases are: drawn smaller it is not narrower in proportion. The first shrink, the box over the
    // width at full size, lands in a smaller bucket for all but the first row; the refined one must draw within the box.
    [Theory]
    [InlineData(24, 100)]
    [InlineData(36, 120)]
    [InlineData(48, 120)]
    [InlineData(40, 100)]
    public void A_shrunk_price_is_drawn_within_its_box(float size, float box)
    {
        float WidthAt(float shrink) => BucketWidth(size * shrink);
        float first = Math.Min(1, box / WidthAt(1));

        float shrink = TextFit.Refine(first, box, WidthAt);

        Assert.InRange(WidthAt(shrink), box * 0.9f, box);
        Assert.True(shrink <= first);
    }

    [Fact]
    public void Text_that_fits_keeps_its_shrink()
    {
        Assert.Equal(0.8f, TextFit.Refine(0.8f, 100, shrink => 90));
        Assert.Equal(1f, TextFit.Refine(1f, 100, _ => 0));
    }

    // Seven glyphs of 0.6 em, each advance rounded up to a whole pixel of the bucket's font, then scaled to the size.
    private static float BucketWidth(float size)
    {
        float bucket = new[] { 16f, 24, 32, 48, 64 }.First(b => b >= size || b == 64);
        return 7 * MathF.Ceiling(0.6f * bucket) * size / bucket;
    }
}
