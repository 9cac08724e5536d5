using System.Numerics;

namespace Kelvaro.Game.Panels.DataScroller;

/// <summary>The data one cell of a recycling list shows.</summary>
public interface ICellData
{
    /// <summary>Width (x) and height (y) of the cell.</summary>
    Vector2 GetCellSize();

    void SetData(ICellData cellData);
}
