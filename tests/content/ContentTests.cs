/*
 * Checks the game's tables against one another and against the classes that hold their rows. The
 * constructor loads each table into TableManager before a test starts; Find, Rows and Keys read
 * from there, while Json reads a raw file. Check, CheckDistinct and Refer only add lines to
 * _faults, so a test that uses them has to call AssertNoFaults afterwards, or its faults go
 * unnoticed. xUnit makes a new instance for every test, so no faults carry over.
 */
using System.Text.Json.Nodes;
using Cindra;

namespace Mosk.Tests.Content;

/// <summary>Checks the shipped content as a whole. Each check gathers its faults, so that one run lists them all.</summary>
public sealed partial class ContentTests : IDisposable
{
    /// <summary>
    /// Created before the constructor's body runs, which needs the current host's content folder
    /// through PathOf.
    /// </summary>
    readonly TestHost _host = new();
    readonly List<string> _faults = [];

    public ContentTests()
    {
        foreach (var file in Directory.GetFiles(PathOf("tables"), "*.json"))
            TableManager.Instance.Append(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_row_has_a_key_of_its_own_only_known_columns_and_no_empty_text()
    {
        foreach (var file in Directory.GetFiles(PathOf("tables"), "*.json"))
        {
            var sheet = Path.GetFileNameWithoutExtension(file);
            // The sheet "quest" must have a class Mosk.Quest; a sheet without one throws and ends
            // the test at once.
            var rowClass = typeof(Quest).Assembly.GetType($"Mosk.{sheet.Capitalize()}", throwOnError: true)!;
            var rows = Json(file)[sheet]!.AsArray().Select(row => row!.AsObject()).ToList();
            CheckDistinct(rows.Select(row => row["key"]!.ToString()), sheet);
            // GetField finds public fields by their exact letter case, so a column spelled in
            // another case counts as unknown. The raw JSON is read for this, as a typed row could
            // not show a column that its class lacks.
            foreach (var column in rows.SelectMany(row => row.Select(cell => cell.Key)).Distinct())
                Check(rowClass.GetField(column) is not null, $"{sheet} has the unknown column {column}");

            // "Nothing" is spelled "None": an empty text is kept for the one place where it means a special quest.
            foreach (var row in rows)
            {
                // Only an empty string matches; a null value passes.
                foreach (var column in row.Where(cell => cell.Value?.ToJsonString() == "\"\"").Select(cell => cell.Key))
                    Check(sheet == "quest" && column == "task_key", $"{sheet} {row["key"]} has an empty {column}");
            }
        }

        // A reward names its item by key alone, whichever of the three tables holds it, so a key
        // shared between them would be ambiguous.
        CheckDistinct([.. Keys<Items>(), .. Keys<Object_list>(), .. Keys<Packages>()], "items, objects and packages");
        CheckDistinct([.. Keys<Game_task>(), .. Keys<End_task>()], "story and endless tasks");
        AssertNoFaults();
    }

    [Fact]
    public void Objects_rewards_and_prices_refer_to_rows_that_exist()
    {
        foreach (var row in Rows<Object_list>())
        {
            Check(Enum.IsDefined(typeof(ObjectType), row.type), $"object {row.key} has no known type");
            Check(Enum.IsDefined(typeof(GeneratorRechargeActionType), row.regen_type), $"regen_type of object {row.key}");
            // Reads as (type is Generator) == (there are outputs): a generator with none and any
            // other object with some are both faults.
            Check(row.GetObjectType() == ObjectType.Generator == row.generateObjects.Count > 0, $"outputs of object {row.key}");
            if (row.GetObjectType() == ObjectType.Currency)
                Check(Enum.IsDefined(typeof(CurrencyObjectType), row.group__id.Capitalize()!), $"currency of object {row.key}");
            // Refer has already noted a missing row, so the pattern just skips the comparison for
            // it instead of failing on null.
            if (!row.merge_result.IsNullOrEmpty() && Refer<Object_list>(row.merge_result, row) is { } next)
                Check(next.group__id == row.group__id && next.level == row.level + 1, $"object {row.key} leaves its chain");
            if (row.bubble_rate > 0 && Refer<Object_list>(row.bubble_object, row) is { } inside)
                Check(inside.bubble_price > 0, $"a bubble around object {inside.key} is free");
            row.generateObjects.ForEach(output => Refer<Object_list>(output.key, row));
        }

        CheckRewards<Game_task>(row => row.GetRewards());
        CheckRewards<End_task>(row => row.GetRewards());
        CheckRewards<Quest>(row => row.GetReward());
        CheckRewards<Level>(row => row.GetRewards());
        CheckRewards<Packages>(row => row.GetRewards());
        CheckRewards<Daily_mission>(row => [new(row.reward_item, row.reward_amount)]);
        CheckRewards<Shop>(row => [new(row.RewardItem, row.RewardValue)]);
        foreach (var day in Enumerable.Range(1, 7).Select(day => TableManager.Instance.Require<Mission_accum>($"day{day}")))
            Refer<Packages>(day.reward_pack, day);
        foreach (var row in Rows<Shop>())
        {
            Check(Enum.IsDefined(typeof(PurchaseAttribute.eLimitType), row.LimitType.Capitalize()!), $"LimitType of {row.key}");
            // Price holds a Tier key for Cash but an amount for Item, so the two kinds are checked
            // in different ways.
            if (row.PurchaseType == PurchaseAttribute.ePurchaseType.Cash)
                Check(Find<Tier>(row.Price) is not null && row.google_id != "", $"product {row.key} cannot be bought");
            if (row.PurchaseType == PurchaseAttribute.ePurchaseType.Item)
                Check(Find<Items>(row.PaidItemKey) is not null && int.Parse(row.Price) > 0, $"product {row.key} has no price");
            if (row.Preceding != 0)
                Refer<Shop>(row.Preceding.ToText(), row);
            if (!row.unlcok_level.IsNullOrEmpty())
                Refer<Level>(row.unlcok_level, row);
        }

        Refer<Object_list>(Game_info.Of("bubble_gold").constant_value, Game_info.Of("bubble_gold"));
        Refer<Level>(Game_info.Of("bubble_unlock_level").constant_value, Game_info.Of("bubble_unlock_level"));
        AssertNoFaults();
    }

    void CheckRewards<T>(Func<T, List<RewardAttribute>> rewardsOf) where T : JsonDataBase
    {
        HashSet<string?> known = [.. Keys<Items>(), .. Keys<Object_list>(), .. Keys<Packages>()];
        // A row with no rewards passes, since All holds for an empty list.
        foreach (var row in Rows<T>())
            Check(rewardsOf(row).All(reward => known.Contains(reward.ItemKey) && reward.Quantity > 0), $"reward of {Name(row)}");
    }

    void AssertNoFaults() => Assert.True(_faults.Count == 0, string.Join('\n', _faults));

    /// <summary>
    /// Callers build the fault text even when the check holds, so that text must not rely on
    /// something that may be missing.
    /// </summary>
    void Check(bool holds, string fault)
    {
        if (!holds)
            _faults.Add(fault);
    }

    /// <summary>
    /// The keys a, b, a give one fault, for a; three copies would still give one.
    /// </summary>
    void CheckDistinct(IEnumerable<string> keys, string where) =>
        _faults.AddRange(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => $"{key.Key} is twice in {where}"));

    T? Refer<T>(string key, JsonDataBase from) where T : JsonDataBase
    {
        Check(Find<T>(key) is not null, $"{Name(from)} names the missing {typeof(T).Name} \"{key}\"");
        return Find<T>(key);
    }

    static string Name(JsonDataBase row) => $"{row.GetType().Name} {row.GetKey()}";

    static T? Find<T>(string? key) where T : JsonDataBase => TableManager.Instance.Get<T>(key);

    static IEnumerable<T> Rows<T>() where T : JsonDataBase => TableManager.Instance.GetList<T>().Values;

    static IEnumerable<string> Keys<T>() where T : JsonDataBase => TableManager.Instance.GetList<T>().Keys;

    /// <summary>
    /// Path.Combine returns a rooted second part unchanged, so Json also takes the full paths from
    /// GetFiles when the content folder is absolute.
    /// </summary>
    static string PathOf(string name) => Path.Combine(Host.Current.Assets.ContentFolder, name);

    static JsonNode Json(string name) => JsonNode.Parse(File.ReadAllText(PathOf(name)))!;
}
