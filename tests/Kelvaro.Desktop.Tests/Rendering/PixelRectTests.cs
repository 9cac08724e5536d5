/*
 * Checks PixelRect's arithmetic on small numbers. Subtract is compared pixel by pixel with a plain
 * definition of the answer, inside the rectangle and in no hole, while OnGrid is compared with
 * rectangles worked out by hand. Both rest on In, which counts the left and lower edges as inside
 * and Right and Top as outside.
 */
using Kelvaro.Desktop.Rendering;

namespace Kelvaro.Desktop.Tests.Rendering;

public class PixelRectTests
{
    // Holes as x, y, width, height, four numbers each, cut from the rectangle 10, 20, 30 x 40.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 15, 30, 10, 10 })]
    [InlineData(new[] { 0, 0, 12, 100 })]
    [InlineData(new[] { 35, 50, 20, 20 })]
    [InlineData(new[] { 15, 30, 10, 10, 20, 35, 15, 30 })]
    [InlineData(new[] { 0, 0, 100, 100 })]
    [InlineData(new[] { 50, 0, 5, 5, 10, 20, 30, 1, 10, 59, 30, 1 })]
    public void The_pieces_round_the_holes_hold_every_pixel_outside_them_once(int[] numbers)
    {
        var rect = new PixelRect(10, 20, 30, 40);
        var holes = Enumerable.Range(0, numbers.Length / 4)
            .Select(i => new PixelRect(numbers[4 * i], numbers[4 * i + 1], numbers[4 * i + 2], numbers[4 * i + 3])).ToList();
        var pieces = new List<PixelRect>();

        rect.Subtract(holes, pieces);

        // The rectangle covers x 10 to 39 and y 20 to 59, so this 100 x 100 area also catches
        // pieces that stray outside it.
        for (int y = 0; y < 100; y++)
        {
            for (int x = 0; x < 100; x++)
            {
                bool shown = In(rect, x, y) && !holes.Any(hole => In(hole, x, y));
                // Counting the pieces catches both faults: a gap gives 0 where 1 is due, an
                // overlap gives 2.
                Assert.Equal(shown ? 1 : 0, pieces.Count(piece => In(piece, x, y)));
            }
        }
        // An empty piece holds no pixel, so the counts above would miss it.
        Assert.All(pieces, piece => Assert.False(piece.IsEmpty));
    }

    /// <summary>
    /// Edges move inwards to multiples of 4: x 1 to 11 becomes 4 to 8, width 4, and y 3 to 13
    /// becomes 4 to 12, height 8. From 1 to 7 both edges land on 4 and nothing is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8, 8, 0, 0, 8, 8)]
    [InlineData(1, 3, 10, 10, 4, 4, 4, 8)]
    [InlineData(-5, -5, 10, 10, -4, -4, 8, 8)]
    [InlineData(1, 1, 6, 6, 0, 0, 0, 0)]
    public void On_the_grid_keeps_the_whole_squares_inside(int x, int y, int width, int height, int gridX, int gridY, int gridWidth, int gridHeight)
    {
        var onGrid = new PixelRect(x, y, width, height).OnGrid(4);

        if (gridWidth == 0)
            Assert.True(onGrid.IsEmpty);
        else
            Assert.Equal(new PixelRect(gridX, gridY, gridWidth, gridHeight), onGrid);
    }

    private static bool In(PixelRect r, int x, int y) => x >= r.X && x < r.Right && y >= r.Y && y < r.Top;
}
