namespace Cindra;

/// <summary>A recycling list or grid whose cells are all as large as their template.</summary>
public sealed class SUILoopScroll : SUILoopScrollBase<IScrollData>
{
    /// <summary>Gives a grid as many columns as fit.</summary>
    public bool isAutoGridCount;

    /// <summary>Shrinks the view to one cell, and keeps filled the neighbours that its first size had room for.</summary>
    public bool isCenter;

    public Vector2 CellSize => mTemplateSize;
    public int DataLength => mDataList.Count;

    float mCellSize => mTemplateSize[Main];

    /// <summary>Shrinks the view to fit so many cells. It never grows.</summary>
    public void SetScrollRectSize(int cellcount) =>
        SetMainSize(Node, Math.Min(Box.Size[Main], padding.Total[Main] + LengthOf(cellcount) - Spacing));

    private protected override void SettleGrid(Node content)
    {
        if (!isAutoGridCount)
            return;
        content.Box.Size = content.Box.Size.WithElement(Cross, Box.Size[Cross]);
        gridCount = (int)(Box.Size[Cross] / Math.Max(CrossStep, 1));
    }

    private protected override void OnDataSet()
    {
        if (isCenter && mScrollRect is not null)
            Box.SizeDelta = Box.SizeDelta.WithElement(Main, mCellSize);
    }

    private protected override float ItemsLength(int rows) => mCellSize * rows;

    private protected override float LengthOf(int steps) => (mCellSize + Spacing) * steps;

    private protected override int TopIndex(float offset) =>
        (int)((offset - (isCenter ? (mOriginRectSize - mCellSize) / 2 : 0)) / LengthOf(1)) * Columns;

    private protected override Vector2 PlaceOf(int index, float cross)
    {
        var main = StartPadding + LengthOf(index / Columns);
        return mIsVertical ? new Vector2(cross, -main) : new Vector2(main, -cross);
    }

    private protected override void OnScrollPosChanged() => UpdateCells(force: true);
}
