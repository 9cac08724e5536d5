using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels.DataScroller;

/// <summary>A cell that shows nothing but its size: it takes the width and height of its data.</summary>
public sealed class CellViewSimple : Script, ICellView
{
    public void UpdateView(ICellData cellData)
    {
        var size = ((CellDataBase)cellData).GetCellSize();
        var rect = Owner.Require<UiRect>();
        rect.Width = size.X;
        rect.Height = size.Y;
    }
}
