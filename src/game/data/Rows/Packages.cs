/*
 * Turns a sheet row's numbered item and amount columns into rewards; the list is empty until
 * Initialize runs.
 */
namespace Mosk;

/// <summary>A bundle of up to five rewards.</summary>
public sealed class Packages : JsonDataBase
{
    public string key = "";
    public string item_1 = "", item_2 = "", item_3 = "", item_4 = "", item_5 = "";
    public int item_amount_1, item_amount_2, item_amount_3, item_amount_4, item_amount_5;
    public string imgName = "";

    List<RewardAttribute> _rewards = [];

    public static List<Packages> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.packages);

    public override string GetKey() => key;

    /// <summary>
    /// A slot without an item key is dropped, whatever its amount.
    /// </summary>
    public override void Initialize() =>
        _rewards = RewardAttribute.FromSlots(
            (item_1, item_amount_1), (item_2, item_amount_2), (item_3, item_amount_3), (item_4, item_amount_4),
            (item_5, item_amount_5));

    /// <summary>
    /// The row's own list, not a copy: a caller's change to it stays in the package.
    /// </summary>
    public List<RewardAttribute> GetRewards() => _rewards;

    public sealed class Group
    {
        public List<Packages>? packages;
    }
}
