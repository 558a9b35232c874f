/*
 * Collects the rows that share the shown object's group, writes its level in the heading and gives
 * each row a cell.
 */
namespace Mosk.UI;

/// <summary>Every level of an object's merge chain, with the object itself marked.</summary>
public sealed class LevelContainer() : ContainerBase("chain_levels", MergeChainLevelObject.Address, Grid(columns: 4, gap: 22))
{
    readonly Label _title = Label(Theme.PillText with { Size = 20 });

    protected override IElement Trailing => Pill(_title).Tall(34);

    public override void Initialize(string InObjectKey)
    {
        var shown = TableManager.Instance.Require<Object_list>(InObjectKey);
        // The rows keep the table's order, and the last of them gets the crown in place of an
        // arrow.
        var chain = AllRows.Where(row => row.group__id == shown.group__id).ToList();
        _title.Text = string.Format("chain_level".ToLocalization(), shown.level);
        ShowObjects<MergeChainLevelObject>(chain, (cell, row) =>
        {
            cell.Set(row.imgName, row == shown);
            cell.SetLevel(row.level, isLast: row == chain[^1]);
        });
        // The object belongs to its own chain, so this section always shows.
        IsValidate = true;
    }
}
