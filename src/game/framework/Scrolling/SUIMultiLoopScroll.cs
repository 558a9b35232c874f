namespace Cindra;

/// <summary>A recycling list whose items each have a length of their own.</summary>
public sealed class SUIMultiLoopScroll : SUILoopScrollBase<IMultiScrollData>
{
    /// <summary>The template's length, by which the number of cells is chosen.</summary>
    public float DefaultCellSize => mTemplateSize[Main];

    public List<M> GetCells<M>() where M : IScrollCell => [.. mCellList.Cast<M>()];

    /// <summary>Call it when an item's length has changed.</summary>
    public void RefreshContentSize() => ResizeContent();

    private protected override float ItemsLength(int rows) => mDataList.Sum(item => item.GetSize());

    private protected override float LengthOf(int steps) => mDataList.Take(steps).Sum(item => item.GetSize() + Spacing);

    private protected override int TopIndex(float offset) =>
        mDataList.TakeWhile(item => (offset -= item.GetSize() + Spacing) > 0).Count();

    private protected override Vector2 PlaceOf(int index, float cross)
    {
        var main = StartPadding + LengthOf(index);
        return mIsVertical ? new Vector2(cross, -main) : new Vector2(main, cross);
    }

    private protected override void OnScrollPosChanged() => UpdateCells(force: false);
}
