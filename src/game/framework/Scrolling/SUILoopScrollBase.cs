namespace Cindra;

/// <summary>
/// Shows any number of items in a scroller with a fixed set of cells: one that leaves the view comes back at the other end.
/// Add it to the scroller's node. "Main" is along the scroll axis, "cross" at right angles to it.
/// </summary>
public abstract partial class SUILoopScrollBase<TData> : Component where TData : IScrollData
{
    public Template? cellTemplate;
    public Insets padding;
    public Vector2 spacing;
    public bool cancelDragIfFits;

    /// <summary>Cells side by side; above 1 the view is a grid.</summary>
    public int gridCount;

    private protected readonly List<IScrollCell> mCellList = [];
    private protected readonly List<TData> mDataList = [];
    private protected Scroller? mScrollRect;
    private protected Vector2 mTemplateSize;
    private protected float mOriginRectSize;

    readonly List<Node> mCellRectList = [];
    bool mIsInit, mIsGrid;
    float _origianlContentSize;

    public bool isEnableDrag { get; private set; }

    /// <summary>The content's anchored position along the main axis, which runs negative in a horizontal view.</summary>
    public float pos
    {
        get => mContentRect?.Box.AnchoredPosition[Main] ?? 0;
        set => mContentRect?.Box.AnchoredPosition = Vector2.Zero.WithElement(Main, value);
    }

    private protected Node? mContentRect => mScrollRect?.Content;
    private protected bool mIsVertical => mScrollRect?.Axis == Axis.Vertical;
    private protected int Main => mIsVertical ? 1 : 0;
    private protected int Cross => 1 - Main;
    private protected int Columns => mIsGrid ? Math.Max(gridCount, 1) : 1;
    private protected float Spacing => spacing[Main];
    private protected float StartPadding => mIsVertical ? padding.Top : padding.Left;
    private protected float CrossStep => mTemplateSize[Cross] + spacing[Cross];

    /// <summary>Makes the cells. It is tried once; a view whose template is unfit stays empty.</summary>
    public void Init()
    {
        if (mIsInit)
            return;
        mIsInit = true;
        if (MeasureTemplate() is not { } size)
            return;
        mScrollRect = Node.Get<Scroller>() ?? throw new InvalidOperationException($"{Node} is no scroller.");
        mScrollRect.Scrolled += OnScrollPosChanged;
        (mTemplateSize, mOriginRectSize, mIsGrid) = (size, Box.Size[Main], gridCount > 1);
        SettleGrid(mScrollRect.Content);
        CreateCells(cellTemplate!, mScrollRect.Content);
    }

    /// <summary>Replaces the items. The cells show them after the next <see cref="UpdateAll"/> or <see cref="Move"/>.</summary>
    public void SetData<M>(List<M>? list) where M : TData
    {
        Init();
        if (list is null)
        {
            Log.Error("List is null.");
            return;
        }
        mDataList.Clear();
        mDataList.AddRange(list.Cast<TData>());
        ResizeContent();
        for (var i = 0; i < mCellRectList.Count; i++)
            mCellRectList[i].SetActive(i < mDataList.Count);
        OnDataSet();
    }

    public Node? GetCellRect(int index) => mCellRectList.ElementAtOrDefault(index);

    /// <summary>Adds room at the end of the content.</summary>
    public void SetContentBoundsPadding(float size)
    {
        _origianlContentSize = mContentRect?.Box.Size[Main] ?? 0;
        SetMainSize(mContentRect, _origianlContentSize + size);
    }

    public void ResetContentBoundsPadding() => SetMainSize(mContentRect, _origianlContentSize);

    /// <summary>The length of all cells, without the gaps and the padding.</summary>
    private protected abstract float ItemsLength(int rows);

    private protected virtual void SettleGrid(Node content) { }

    private protected virtual void OnDataSet() { }

    private protected void ResizeContent()
    {
        var rows = (mDataList.Count - 1) / Columns + 1;
        var length = padding.Total[Main] + ItemsLength(rows) + Spacing * (rows - 1);
        SetMainSize(mContentRect, _origianlContentSize = length > 0 ? length : 1);
        isEnableDrag = !cancelDragIfFits || mOriginRectSize < _origianlContentSize;
        mScrollRect?.Enabled = isEnableDrag;
    }

    private protected void SetMainSize(Node? node, float size) => node?.Box.Size = node.Box.Size.WithElement(Main, size);

    Vector2? MeasureTemplate()
    {
        var sample = cellTemplate?.Create(active: false);
        var size = sample?.Get<IScrollCell>() is null ? null : sample?.Box.SizeDelta;
        if (size is null)
            Log.Error(sample is null ? "CellTemplate is null." : "CellTemplate is not ISUIScrollItem.");
        sample?.Destroy();
        return size;
    }

    void CreateCells(Template template, Node content)
    {
        var count = ((int)(mOriginRectSize / Math.Max(mTemplateSize[Main], 1)) + 2) * Columns;
        for (var i = 0; i < count; i++)
        {
            var cell = template.Create(content).Scaled(1);
            (cell.Box.AnchorMin, cell.Box.AnchorMax, cell.Box.Pivot) =
                (content.Box.AnchorMin, content.Box.AnchorMax, content.Box.Pivot);
            mCellRectList.Add(cell);
            mCellList.Add(cell.Get<IScrollCell>()!);
        }
    }
}
