/*
 * Stores a width and height that the scrolling list reads to place its cells.
 */
using System.Numerics;

namespace Kelvaro.Game.Panels.DataScroller;

/// <summary>Cell data that carries only the cell's size.</summary>
public class CellDataBase : ICellData
{
    protected Vector2 cellSize;

    public CellDataBase(float width, float height) => cellSize = new Vector2(width, height);

    public Vector2 GetCellSize() => cellSize;

    /// <summary>
    /// The cast throws for an ICellData not derived from this class.
    /// </summary>
    public void SetData(ICellData cellData) => cellSize = ((CellDataBase)cellData).cellSize;
}
