namespace Kelvaro.Game.Panels.DataScroller;

/// <summary>The cell object of a recycling list, bound to new data each time it is reused.</summary>
public interface ICellView
{
    void UpdateView(ICellData cellData);
}
