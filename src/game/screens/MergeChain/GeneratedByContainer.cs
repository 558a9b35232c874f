/*
 * Finds one generator for the shown object and offers a way to that generator's own popup.
 * Initialize sets IsValidate, by which the popup hides the section when none is found.
 */
namespace Mosk.UI;

/// <summary>The best generator known to the player that drops an object, or something that merges into it.</summary>
public sealed class GeneratedByContainer() : ContainerBase("chain_generated_by", MergeChainGenerateObject.Address, Row(14))
{
    public static bool Contains(List<Object_list> InSource, string InObjectKey) =>
        InSource.Exists(row => row.GetKey() == InObjectKey);

    public override void Initialize(string InObjectKey)
    {
        var shown = TableManager.Instance.Require<Object_list>(InObjectKey);
        // For a level 3 object this keeps levels 1 to 3 of its group, since lower ones merge up to
        // it and higher ones do not.
        var steps = AllRows.Where(row => row.group__id == shown.group__id && row.level <= shown.level).ToList();
        // MaxBy gives null when no discovered generator matches, and the first in table order when
        // levels tie.
        var best = AllRows
            .Where(row => row.GetObjectType() == ObjectType.Generator && IsDiscovered(row))
            .Where(generator => generator.generateObjects.Exists(output => Contains(steps, output.key)))
            .MaxBy(generator => generator.level);

        IsValidate = best is not null;
        ShowObjects<MergeChainGenerateObject>(best is null ? [] : [best], (cell, generator) =>
        {
            cell.Set(generator.imgName, MergeChainGenerateObject.DisplayType.Info);
            cell.SetClickInfoButtonEvent(OnClickInfoButton, generator.GetKey());
        });
    }

    public void OnClickInfoButton(string InGeneratorKey)
    {
        // The current popup closes before the generator's opens, so the two do not stack.
        UIManager.Instance.Close();
        if (RowOf(InGeneratorKey) is { } generator)
            UIManager.Instance.ShowPopup<MergeChainPopup>(generator);
    }
}
