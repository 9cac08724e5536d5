/*
 * Counts the pixels outside the ignored boxes whose worst channel is off by more than the
 * threshold, and keeps the largest difference met.
 */
namespace CompareScreenshots;

internal readonly record struct ComparisonResult(int Compared, int Differing, int Largest);

internal static class PixelComparison
{
    /// <summary>
    /// The loops follow the first picture's size, so both must be equally large.
    /// </summary>
    public static ComparisonResult Run(PngImage first, PngImage second, IReadOnlyList<(int X, int Y, int W, int H)> ignored, int threshold)
    {
        int compared = 0, differing = 0, largest = 0;
        for (int y = 0; y < first.Height; y++)
        {
            for (int x = 0; x < first.Width; x++)
            {
                // Right and bottom edges are exclusive: X 10 with W 5 skips columns 10 to 14.
                if (ignored.Any(box => x >= box.X && x < box.X + box.W && y >= box.Y && y < box.Y + box.H))
                    continue;
                compared++;
                int difference = 0;
                for (int channel = 0; channel < 4; channel++)
                    difference = Math.Max(difference, Math.Abs(first.Channel(x, y, channel) - second.Channel(x, y, channel)));
                largest = Math.Max(largest, difference);
                if (difference > threshold)
                    differing++;
            }
        }
        return new ComparisonResult(compared, differing, largest);
    }
}
