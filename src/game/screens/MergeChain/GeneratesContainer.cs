/*
 * Looks up the row of each output of the shown object and gives it a cell without a marker.
 */
namespace Mosk.UI;

/// <summary>What a generator drops.</summary>
public sealed class GeneratesContainer() : ContainerBase("chain_generates", MergeChainGenerateObject.Address, Row(14))
{
    public override void Initialize(string InObjectKey)
    {
        var shown = TableManager.Instance.Require<Object_list>(InObjectKey);
        IsValidate = shown.GetObjectType() == ObjectType.Generator;
        // OfType drops the nulls that RowOf gives for keys without a row, so those outputs get no
        // cell.
        ShowObjects<MergeChainGenerateObject>(
            [.. shown.generateObjects.Select(output => RowOf(output.key)).OfType<Object_list>()],
            (cell, row) => cell.Set(row.imgName, MergeChainGenerateObject.DisplayType.None));
    }
}
