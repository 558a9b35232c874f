using static Mosk.UI.MergeChainGenerateObject;

namespace Mosk.UI;

/// <summary>What a generator's next level drops that this one does not, or drops more often.</summary>
public sealed class NextLevelGeneratesContainer() : ContainerBase("chain_next_level", Address, Row(14))
{
    /// <summary>How an output of the next level compares with the outputs of this one.</summary>
    public static DisplayType Diff(Object_list.ObjectWithProbability InOutput, List<Object_list.ObjectWithProbability> InTable) =>
        InTable.FindIndex(own => own.key == InOutput.key) switch
        {
            < 0 => DisplayType.New,
            var index when InTable[index].probability < InOutput.probability => DisplayType.Upgrade,
            _ => DisplayType.None,
        };

    public override void Initialize(string InObjectKey)
    {
        var shown = TableManager.Instance.Require<Object_list>(InObjectKey);
        var gains = new OrderedDictionary<Object_list, DisplayType>();
        foreach (var output in RowOf(shown.merge_result)?.generateObjects ?? [])
        {
            if (Diff(output, shown.generateObjects) is not DisplayType.None and var marker && RowOf(output.key) is { } row)
                gains[row] = marker;
        }
        ShowObjects<MergeChainGenerateObject>([.. gains.Keys], (cell, row) => cell.Set(row.imgName, gains[row]));
        IsValidate = gains.Count > 0;
    }
}
