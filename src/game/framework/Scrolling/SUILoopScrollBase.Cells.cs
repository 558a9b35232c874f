namespace Cindra;

// Which cell shows which item, and where.
public abstract partial class SUILoopScrollBase<TData>
{
    int mPrevTopData;

    /// <summary>Places and refreshes every cell now.</summary>
    public void UpdateAll()
    {
        if (mIsInit)
            UpdateCells(force: true);
        else
            Log.Error("Not Init.");
    }

    /// <summary>Scrolls an item's row to the start of the view, as far as the content reaches.</summary>
    public void Move(int cellDataIndex, bool isAnim = false, float duration = 0.3f)
    {
        if (mScrollRect is { } scroller)
        {
            var target = Math.Clamp(LengthOf(Math.Max(cellDataIndex, 0) / Columns), 0, scroller.MaxOffset);
            scroller.StopMoving();
            scroller.Content.KillTweens();
            if (isAnim)
                scroller.Content.Animate(scroller.Offset, target, duration, offset => scroller.Offset = offset, Ease.InOutCubic);
            else
                scroller.Offset = target;
        }
        UpdateAll();
    }

    /// <summary>The first item in view when the content is scrolled this far past its padding.</summary>
    private protected abstract int TopIndex(float offset);

    /// <summary>How far the first so many steps along the main axis reach, gaps included.</summary>
    private protected abstract float LengthOf(int steps);

    /// <summary>The anchored position of an item's cell.</summary>
    private protected abstract Vector2 PlaceOf(int index, float cross);

    private protected abstract void OnScrollPosChanged();

    private protected void UpdateCells(bool force)
    {
        if (mScrollRect is null)
            return;
        var top = Math.Max(TopIndex(mScrollRect.Offset - StartPadding), 0);
        if (top == mPrevTopData && !force)
            return;
        var count = mCellList.Count;
        for (var index = top; index < top + count; index++)
            UpdateCell(index % count, index, force);
        mPrevTopData = top;
    }

    void UpdateCell(int cell, int index, bool force)
    {
        var box = mCellRectList[cell].Box;
        if (index < mDataList.Count)
        {
            var place = PlaceOf(index, CrossOf(index));
            if (place == box.AnchoredPosition && !force)
                return;
            box.AnchoredPosition = place;
            mCellList[cell].UpdateCell(mDataList[index]);
        }
        else if (mIsVertical)
        {
            // Past the last item: parked where it last stood, before the view.
            var parked = index - mCellList.Count;
            box.AnchoredPosition = PlaceOf(parked, CrossOf(parked) + (mIsGrid ? spacing[Cross] / 2 : 0));
        }
    }

    float CrossOf(int index) => CrossStep * (index % Columns - (Columns - 1) / 2f);
}
