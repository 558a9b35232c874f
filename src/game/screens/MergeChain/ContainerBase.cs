namespace Mosk.UI;

/// <summary>One section of the merge-chain popup: a heading over cells that are made as they are needed.</summary>
public abstract class ContainerBase(string headingKey, string _cellTemplatePath, Node _cellRoot) : Component
{
    const float Width = 588;

    readonly List<ContainerCellBase> _cells = [];

    /// <summary>Whether it has anything to show.</summary>
    public bool IsValidate { get; protected set; }

    protected static IEnumerable<Object_list> AllRows => TableManager.Instance.GetList<Object_list>().Values;

    /// <summary>What stands at the right end of the heading.</summary>
    protected virtual IElement? Trailing => null;

    public abstract void Initialize(string InObjectKey);

    public void Pooling(int InMaxCount) =>
        _cells.GrowTo(InMaxCount, () => ResourceManager.Instance.Create<ContainerCellBase>(_cellTemplatePath, _cellRoot));

    protected static Object_list? RowOf(string? key) => TableManager.Instance.Get<Object_list>(key);

    protected static bool IsDiscovered(Object_list row) => PlayerData.Instance.CheckVisibleUnlockObject(row.GetKey());

    /// <summary>Shows a cell for each object, with the unknown look for one that the player has yet to discover.</summary>
    protected void ShowObjects<TCell>(List<Object_list> rows, Action<TCell, Object_list> set) where TCell : ContainerCellBase
    {
        Pooling(rows.Count);
        _cells.ShowEach(rows, (cell, row) =>
        {
            set((TCell)cell, row);
            cell.SetUnknownObject(!IsDiscovered(row));
        });
    }

    protected override Node Build() => Column(20, SectionHeading(headingKey, Width, Trailing), _cellRoot);
}
