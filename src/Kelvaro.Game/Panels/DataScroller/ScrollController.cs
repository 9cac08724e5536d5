using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels.DataScroller;

/// <summary>
/// A long list of cells of varying size in a scroll view, shown with a small fixed pool of cell objects: the
/// cell that leaves one end of the viewport moves to the other end and is bound to the next data item.
/// Cells are placed by their anchored position from the content's leading edge to their own leading edge,
/// downwards as negative y, or rightwards as positive x; the content holds nothing but the cells.
/// </summary>
public sealed class ScrollController : Script
{
    public enum Mode
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public ScrollView _scrollView = null!;
    public Mode _mode;
    public float _spaceX;
    public float _spaceY;
    public float _marginTop;
    public float _marginBottom;
    public Template _cellTemplate = null!;
    public UiRect _scrollViewRect = null!;
    public UiRect _contentRect = null!;

    internal readonly List<ICellData> _cellDataList = [];
    internal readonly LinkedList<SceneObject> _cellLinkList = new();
    internal readonly List<float> _cellPositionList = [];
    internal int _cellNum;
    internal int _cellDataIndex;
    internal float _diffMove;

    private bool IsVertical => _mode == Mode.Vertical;

    private float Space => IsVertical ? _spaceY : _spaceX;

    private float ScrollAmount => IsVertical ? _contentRect.AnchoredPosition.Y : -_contentRect.AnchoredPosition.X;

    public override void OnFirstFrame() => TestData();

    public override void OnFrame()
    {
        if (_cellDataList.Count == 0)
            return;
        ScrollDown();
        ScrollUp();
        if (Scene.Input.SpacePressed)
            Refresh([new CellDataBase(100, 100), new CellDataBase(200, 200), new CellDataBase(100, 100), new CellDataBase(100, 200)]);
    }

    public void Initialize(List<ICellData> dataList)
    {
        _cellDataList.AddRange(dataList);
        CalcContentSize();
        CalcCellNum();
        CalcCellPosFromDataList();
        for (int i = 0; i < _cellNum; i++)
        {
            var cell = Scene.Instantiate(_cellTemplate, _contentRect.Transform);
            ViewOf(cell).UpdateView(_cellDataList[i]);
            _cellLinkList.AddLast(cell);
        }
        AlignCell();
    }

    public void Refresh(List<ICellData> dataList)
    {
        _cellDataList.Clear();
        _cellDataList.AddRange(dataList);
        CalcContentSize();
        CalcCellNum();
        CalcCellPosFromDataList();

        if (IsVertical)
            _scrollView.VerticalNormalizedPosition = 1;
        else
            _scrollView.HorizontalNormalizedPosition = 0;
        _cellDataIndex = 0;
        _diffMove = 0;

        var content = _contentRect.Transform;
        for (int i = content.ChildCount; i < _cellNum; i++)
            Scene.Instantiate(_cellTemplate, content);
        for (int i = _cellNum; i < content.ChildCount; i++)
            Scene.Destroy(content.GetChild(i).Owner);
        _cellLinkList.Clear();
        for (int i = 0; i < _cellNum; i++)
            _cellLinkList.AddLast(content.GetChild(i).Owner);
        for (int i = 0; i < _cellNum; i++)
            ViewOf(content.GetChild(i).Owner).UpdateView(_cellDataList[i]);
        AlignCell();
    }

    /// <summary>Appends an item; the content, positions and cells catch up at the next <see cref="Refresh"/>.</summary>
    public void AddData(ICellData data) => _cellDataList.Add(data);

    private void TestData()
    {
        float[] heights = [100, 150, 50, 200, 100, 150, 100, 100, 250];
        var list = new List<ICellData>();
        foreach (float height in heights)
            list.Add(new CellDataBase(100, height));
        Initialize(list);
    }

    private float SizeOf(int index)
    {
        var size = _cellDataList[index].GetCellSize();
        return IsVertical ? size.Y : size.X;
    }

    private void CalcContentSize()
    {
        float length = _marginTop;
        for (int i = 0; i < _cellDataList.Count; i++)
            length += SizeOf(i);
        if (_cellDataList.Count > 1)
            length += Space * (_cellDataList.Count - 1);
        length += _marginBottom;
        if (IsVertical)
            _contentRect.Height = length;
        else
            _contentRect.Width = length;
    }

    // Enough cells of the smallest size to overflow the viewport, plus one spare, never more than the items.
    private void CalcCellNum()
    {
        int count = _cellDataList.Count;
        if (count == 0)
        {
            _cellNum = 0;
            return;
        }
        float smallest = 2147483648f;
        for (int i = 0; i < count; i++)
        {
            if (SizeOf(i) < smallest)
                smallest = SizeOf(i);
        }
        float rest = (IsVertical ? _scrollViewRect.Height : _scrollViewRect.Width) - _marginTop;
        int filled = 1;
        while (true)
        {
            rest -= smallest;
            if (filled > 1)
                rest -= Space;
            if (rest < 0 || filled >= count)
                break;
            filled++;
        }
        _cellNum = Math.Min(filled + 1, count);
    }

    private void CalcCellPosFromDataList()
    {
        _cellPositionList.Clear();
        for (int i = 0; i < _cellDataList.Count; i++)
            _cellPositionList.Add(i == 0 ? _marginTop : _cellPositionList[i - 1] + SizeOf(i - 1) + Space);
    }

    private void AlignCell()
    {
        for (int index = 0; index < _cellNum; index++)
        {
            var rect = RectOf(_contentRect.Transform.GetChild(index).Owner);
            float position = _cellPositionList[index];
            rect.AnchoredPosition = IsVertical
                ? new Vector2(rect.AnchoredPosition.X, -position)
                : new Vector2(position, rect.AnchoredPosition.Y);
        }
    }

    // Repeats until the first live cell is in view again, so a fast fling is handled within one frame.
    private void ScrollDown()
    {
        while (ScrollAmount + _diffMove > _marginTop + SizeOf(_cellDataIndex))
        {
            Scene.Log.Write("ScrollDown");
            if (_cellNum + _cellDataIndex >= _cellDataList.Count)
                return;
            _diffMove -= SizeOf(_cellDataIndex) + Space;
            MoveLast();
            var first = _cellLinkList.First!;
            _cellLinkList.RemoveFirst();
            _cellLinkList.AddLast(first);
            _cellDataIndex++;
        }
    }

    private void ScrollUp()
    {
        while (ScrollAmount + _diffMove < 0)
        {
            Scene.Log.Write("ScrollUp");
            if (ScrollAmount < 0)
                return;
            _cellDataIndex--;
            // Sums of fractional sizes drift in the last bits; back at the first item the offset is exactly
            // nothing, or the drift would keep this loop going and step the index below zero.
            _diffMove = _cellDataIndex == 0 ? 0 : _diffMove + SizeOf(_cellDataIndex) + Space;
            MoveFirst();
            var last = _cellLinkList.Last!;
            _cellLinkList.RemoveLast();
            _cellLinkList.AddFirst(last);
        }
    }

    private void MoveLast()
    {
        var first = RectOf(_cellLinkList.First!.Value);
        var last = RectOf(_cellLinkList.Last!.Value);
        first.AnchoredPosition = IsVertical
            ? new Vector2(first.AnchoredPosition.X, last.AnchoredPosition.Y - (last.Height + Space))
            : new Vector2(last.AnchoredPosition.X + (last.Width + Space), first.AnchoredPosition.Y);
        ViewOf(first.Owner).UpdateView(_cellDataList[_cellNum + _cellDataIndex]);
    }

    private void MoveFirst()
    {
        var first = RectOf(_cellLinkList.First!.Value);
        var last = RectOf(_cellLinkList.Last!.Value);
        float step = SizeOf(_cellDataIndex) + Space;
        last.AnchoredPosition = IsVertical
            ? new Vector2(last.AnchoredPosition.X, first.AnchoredPosition.Y + step)
            : new Vector2(first.AnchoredPosition.X - step, last.AnchoredPosition.Y);
        ViewOf(last.Owner).UpdateView(_cellDataList[_cellDataIndex]);
    }

    private static UiRect RectOf(SceneObject cell) => cell.Require<UiRect>();

    private static ICellView ViewOf(SceneObject cell) => cell.Require<ICellView>();
}
