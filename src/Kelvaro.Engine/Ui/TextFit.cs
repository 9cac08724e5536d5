namespace Kelvaro.Engine.Ui;

/// <summary>
/// How far a line of text must shrink to fit a width. Text drawn smaller need not be narrower in proportion (a
/// font is rasterised at a few sizes, each with its own rounded advances), so the shrink is checked against the
/// width measured at the size it gives, and narrowed until that fits.
/// </summary>
public static class TextFit
{
    private const int Refinements = 4;

    /// <param name="shrink">The shrink found from the width at full size, at most 1.</param>
    /// <param name="widthAt">The text's width when drawn at a shrink.</param>
    public static float Refine(float shrink, float maxWidth, Func<float, float> widthAt)
    {
        for (int i = 0; i < Refinements; i++)
        {
            float width = widthAt(shrink);
            if (width <= maxWidth || width <= 0)
                break;
            // A hair under the proportional step, so a width that lands exactly on the edge is not left over it.
            shrink *= maxWidth / width * 0.999f;
        }
        return shrink;
    }
}
