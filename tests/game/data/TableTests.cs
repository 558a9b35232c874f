/*
 * Checks how design sheets become typed rows and what the row classes work out from them. Append
 * merges a sheet into the shared TableManager, and static look-ups such as Quest.GetQuests then
 * read from there. Each test that uses the shared tables creates its own host or game first. The
 * draws are checked by their shares and the rest by exact values.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cindra;

namespace Mosk.Tests.Data;

public class TableTests
{
    static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// Covers mixed input: the null row is skipped, 9 and "9" read as the same task key, "7" reads
    /// as a number, and the unknown member new is ignored.
    /// </summary>
    [Fact]
    public void A_sheet_loaded_again_replaces_rows_keeps_the_others_and_rebuilds_its_index()
    {
        using var host = new TestHost();
        Tables.Append("quest", """{"quest":[{"key":0},{"key":1,"task_key":"9"},{"key":2,"task_key":"9"},null,{"key":3}]}""");
        Tables.Append("quest", """{"quest":[{"key":4,"task_key":9},{"key":1,"task_key":"9","reward_amount":"7","new":true}]}""");
        Tables.Append("shop_item", "a sheet that the game has no rows for");

        Assert.Equal(["0", "1", "2", "3", "4"], Tables.GetList<Quest>().Keys);
        // The index follows the newest sheet and its order. Row 2 stays in the table but is not
        // found by its task.
        Assert.Equal([4, 1], Quest.GetQuests("9").Select(quest => quest.key));
        Assert.Equal(7, Tables.Require<Quest>("1").reward_amount);
        // The row is listed among the keys, yet a look-up by "0" gives null.
        Assert.Null(Tables.Get<Quest>("0"));
        // A quest without a task key is special, while a key that has no row counts as a quest
        // within a task.
        Assert.Equal(Quest.QuestType.Special, Quest.GetQuestType("3"));
        Assert.Equal(Quest.QuestType.InTask, Quest.GetQuestType("99"));
    }

    [Theory]
    [InlineData("""{"level":[{"key":1,"level":""")]
    [InlineData("""{"levels":[]}""")]
    public void A_damaged_sheet_is_an_error_and_changes_nothing(string damaged)
    {
        using var host = new TestHost();
        Tables.Append("level", """{"level":[{"key":3,"level":3},{"key":1,"level":1},{"key":9},{"key":2,"level":2}]}""");

        Assert.ThrowsAny<JsonException>(() => Tables.Append("level", damaged));
        // The rows come back in order of level, and key 9, which has no level, is left out. The
        // failed sheet has not disturbed this list.
        Assert.Equal([1, 2, 3], Level.GetLevelInfo().Select(row => row.level));
    }

    [Fact]
    public void Story_steps_form_scenes_in_sequence_and_a_seen_scene_is_not_offered_again()
    {
        using var game = Play.OnFixture();
        var (name, json) = Fixture.Sheet(Step(3), Step(1), Step(2));
        Tables.Append(name, json);

        Assert.Equal([1, 2, 3], Story.GetAttribute(Story.InvokeType.Merge, "101", "end")!.group.Select(step => step.sequence));
        // The mark is built from invoke type, parameter and type. It hides the scene from
        // GetAttribute, while GetAttributes still lists it.
        game.Player.AddUniqueEvent("Merge_101_end");
        Assert.Null(Story.GetAttribute(Story.InvokeType.Merge, "101", "end"));
        Assert.Equal(1, Assert.Single(Story.GetAttributes(Story.InvokeType.Merge)).main.sequence);

        static Story Step(int n) =>
            new() { key = n, sequence = n, invoke_type = "Merge", invoke_parameter = 101, type = "end", event_type = "None" };
    }

    /// <summary>
    /// Normally the seed has 50 of 100 parts. When a quest wants it, the last output's 20 parts
    /// drop out, which leaves 50 of 80, or 0.625.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 50 / 80.0)]
    public void A_quest_for_a_generators_first_output_costs_its_last_output_the_chance(bool seedsWanted, double seedShare)
    {
        using var host = new TestHost();
        Fixture.LoadTables();
        var generator = Tables.Require<Object_list>(Fixture.MixedGenerator);
        var quests = new Wanted(seedsWanted ? Fixture.Seed : "");

        var drops = Enumerable.Range(0, 4000).Select(_ => generator.GetRandomObject(quests)).ToList();

        Assert.Equal([Fixture.Seed, Fixture.Trowel], drops.Distinct().Order());
        // With 4000 draws the share strays by about 0.008 as a rule, so 0.03 rarely fails by
        // chance and still keeps 0.5 and 0.625 apart.
        Assert.Equal(seedShare, drops.Count(key => key == Fixture.Seed) / 4000.0, tolerance: 0.03);
    }

    [Fact]
    public void Missions_are_drawn_without_repetition_and_never_at_weight_zero()
    {
        using var host = new TestHost();
        List<Daily_mission> pool = [new() { key = 1, gacha_rate = 30 }, new() { key = 2 }, new() { key = 3, gacha_rate = 70 }];

        // Three are asked for but only two can be drawn. Drawn rows are removed from the list
        // passed in, which is why the pool ends up with key 2 alone.
        Assert.Equal([1, 3], Daily_mission.GetRandomMissions(3, pool).Select(row => row.key).Order());
        Assert.Equal(2, Assert.Single(pool).key);
    }

    [Fact]
    public void Numbers_and_prices_do_not_follow_the_machines_culture()
    {
        using var game = Play.OnFixture();
        var culture = CultureInfo.CurrentCulture;
        // German swaps the roles of point and comma, so code that followed the culture would
        // misread "1.5" and print the price differently.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Tables.Append("game_info", """{"game_info":[{"key":"x","constant_value":"1.5"}]}""");
            var tier = new Tier { USD = 1234.5, KRW = 1500 };

            // A text with a fraction is no integer: ToInt gives 0 here, not a rounded 1.
            Assert.Equal((0, 1.5f), (Game_info.Of("x").ToInt(), Game_info.Of("x").ToFloat()));
            Assert.Equal("$1,234.50", tier.ToLocalization());
            GameManager.Instance.ChangeLanguage(eLANGUAGE_TYPE.Korean);
            Assert.Equal("₩1,500", tier.ToLocalization());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_enciphered_sheet_is_read_with_its_key()
    {
        const string Key = "0123456789abcdef", Sheet = """{"items":[{"imgName":"온실"}]}""";
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        // CBC needs a start vector of one 16-byte block, and the reader must use these same bytes.
        // The Korean name in the sheet also checks that the text is read as UTF-8.
        var data = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(Sheet), "MoskDesignTables"u8));

        Assert.Equal(Sheet, new TableManager().Decrypt(data, Key));
    }

    [Fact]
    public void A_comma_separated_text_reads_as_typed_values()
    {
        // Mixes both line endings with a quoted comma and a written-out \n, which becomes a real
        // line break. A value beyond the header is dropped, a line with an empty first field is
        // skipped, and a short line gives only the values it has.
        var rows = CSVReader.Read("id,name,rate\r\n1,\"a, b\\nc\",0.5,extra\n,skipped\n2,x");

        Assert.Equal<object>([1, "a, b\nc", 0.5f], rows[0].Values);
        Assert.Equal<object>([2, "x"], rows[1].Values);
        Assert.Equal(2, rows.Count);
    }

    /// <summary>
    /// Takes the place of the quest system for the generator, so a draw can be tested with one
    /// wanted key and no player.
    /// </summary>
    sealed record Wanted(string Key) : IQuestItemCategories
    {
        public bool ContainsQuestItemCategory(string InObjectKey) => InObjectKey == Key;
    }
}
