/*
 * Cross-checks the game's content: names found in the tables, the lobby scene and the game's C#
 * source are looked up among the texts, pictures, sounds, constants and shop products. Names in
 * code are gathered by InSource, which runs a regular expression over the source files and so sees
 * only quoted literals; a key put together at run time must be added by hand. It finds the source
 * folder from the compile-time path of this code, so the source tree must still be there when the
 * tests run.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Cindra;

namespace Mosk.Tests.Content;

partial class ContentTests
{
    [Fact]
    public void Every_text_that_is_named_exists_in_both_languages()
    {
        // Kept as a list, not a dictionary, so that a key defined in two files survives to be
        // reported by the next check.
        var texts = Directory.GetFiles(PathOf("text"), "*.json").SelectMany(file => Json(file).AsObject()).ToList();
        CheckDistinct(texts.Select(text => text.Key), "the texts");
        foreach (var (key, text) in texts)
        {
            // A language that is absent becomes an empty string, so it is reported with its key
            // instead of throwing.
            var (english, korean) = ((string?)text!["en"] ?? "", (string?)text["ko"] ?? "");
            Check(english != "" && korean != "", $"{key} lacks a language");
            Check(!english.Contains('…'), $"{key} needs three full stops in English: the font draws an ellipsis at mid-height");
            // Compares sets of openings such as "{0", so the languages may order or repeat their
            // blanks differently, and "{0:N0}" equals "{0}".
            Check(Matches(english, @"(\{\d)").ToHashSet().SetEquals(Matches(korean, @"(\{\d)")), $"{key} has unequal blanks");
        }

        // Portraits give a derived key: a story row with portrait "x" needs the text "speaker_x".
        string[] named =
        [
            .. Rows<Object_list>().SelectMany(row => new[] { row.object_name, row.desc }),
            .. Rows<Game_task>().SelectMany(row => new[] { row.task_name, row.task_desc }),
            .. Rows<End_task>().SelectMany(row => new[] { row.task_name, row.task_desc }),
            .. Rows<Story>().SelectMany(row => new[] { row.memo_string, row.dialogue_string, $"speaker_{row.portrait}" }),
            .. Rows<Quest>().Select(row => row.quest_name),
            .. Rows<Daily_mission>().Select(row => row.mission_name),
            .. Rows<Shop>().Select(row => row.promotionRate),
            .. InSource(@"""(\w+)""\.ToLocalization\("),
            .. InSource(@"\b(?:(?:Text|Button)\([\w.]+, |(?:Frame|SectionHeading|EmptyState)\(|LocalizationKey = )""(\w+)"""),
            .. InSource(@"\b(?:Tile|Round)Button\([\w.]+, ""[\w/]+"", ""(\w+)"""),

            // Keys that are handed to a popup, which looks them up later, are known by their form.
            .. InSource(@"""((?:alert|notice|toast|intro_loading|tutorial_desc|setting_social)_\w+|\w+_(?:btn|desc))"""),
        ];
        AssertNoFaults();
        Assert.Empty(named.Where(key => key != "None").Except(texts.Select(text => text.Key)));
    }

    [Fact]
    public void A_text_that_promises_a_number_says_what_the_tables_say()
    {
        var texts = Directory.GetFiles(PathOf("text"), "*.json").SelectMany(file => Json(file).AsObject()).ToDictionary();
        // A mission with a count of 1 is left out, so its text need not contain a digit.
        var promises = Rows<Daily_mission>().Where(row => row.count > 1).Select(row => (row.mission_name, row.count))
            .Concat(Rows<Object_list>().Where(row => row.earn_amount > 0).Select(row => (row.desc, row.earn_amount)));
        foreach (var (key, number) in promises)
        {
            // Whole runs of digits are compared: "15" does not satisfy 5, and "1,000" reads as 1
            // and 000. A key without a text throws here.
            foreach (var (language, text) in texts[key]!.AsObject())
                Check(Matches((string)text!, @"(\d+)").Contains(number.ToText()), $"{key} ({language}) should say {number}");
        }

        AssertNoFaults();
    }

    [Fact]
    public void Every_picture_that_is_named_exists()
    {
        var atlases = Json("art/atlases.json");
        static bool Exists(string sprite) => File.Exists(PathOf($"art/{sprite}.svg"));
        // An atlas is a list of folders, and a name counts as present when at least one of them
        // holds its SVG.
        IEnumerable<string> MissingFrom(string atlas, IEnumerable<string> names) =>
            names.Where(name => !atlases[atlas]!.AsArray().Any(folder => Exists($"{folder}/{name}")));

        // These names go into both checks below, so a package's picture must be in both atlases.
        var packages = Rows<Packages>().Select(row => row.imgName).ToList();
        Assert.Empty(MissingFrom("IngameObject", [.. packages, .. Rows<Object_list>().Select(row => row.imgName)]));
        Assert.Empty(MissingFrom("Common",
        [
            .. packages,
            .. Rows<Items>().Select(row => row.imgName),
            .. Rows<Shop>().Select(row => row.imgName),
            .. Rows<Daily_mission>().Select(row => row.imgName),
            .. Rows<Game_task>().Select(row => row.imgName),
            .. Rows<End_task>().Select(row => row.imgName),
            .. InSource(@"""(icon_[a-z]+)"""),
        ]));
        var stages = Json("art/scenes/lobby.json")["levels"]!.AsArray().Select(stage => stage!).ToList();
        // These are paths below the art folder without an extension, checked directly and not
        // through an atlas.
        string[] sprites =
        [
            .. Rows<Story>().Select(row => $"portraits/{row.portrait}"),
            .. Rows<Quest>().Select(row => $"portraits/{row.portrait}"),
            .. stages.Select(stage => (string)stage["picture"]!),
            .. stages.SelectMany(stage => stage["props"]!.AsArray()).SelectMany(prop => prop!["parts"]!.AsArray())
                .Select(part => (string)part!["sprite"]!),
            .. InSource(@"""((?:ui|icons|objects|scenes|portraits)/\w+)"""),
        ];
        Assert.Equal([], sprites.Distinct().Where(sprite => !Exists(sprite)));

        // A scene that thaws the lobby names one of its backgrounds by its level.
        var levels = stages.Select(stage => stage["level"]!.ToString()).ToList();
        // Levels were turned into strings above because event_parameter is compared as text: a
        // level 3 matches "3".
        Assert.Equal([], Rows<Story>().Where(row => row.eventType == Story.EventType.Background)
            .Select(row => row.event_parameter).Except(levels));
    }

    [Fact]
    public void Every_sound_constant_and_product_that_is_named_exists()
    {
        // The sound follows the level of the piece being merged, not of its result: a mergeable
        // row at level 2 needs "merge_2".
        string[] sounds =
        [
            .. Rows<Object_list>().Where(row => !row.merge_result.IsNullOrEmpty()).Select(row => $"merge_{row.level}"),
            .. InSource(@"""(\w+)""\.ToPlayAudio\("),

            // Sounds that are handed to the code that plays them are known by their form.
            .. InSource(@"""((?:bgm|prop|arrive|consume|popup|unlock_ice)_\w+)"""),
        ];
        Assert.Empty(sounds.Except(Keys<Sound>()));
        // The last two are passed as C# constants, because the pattern finds only names quoted at
        // the call.
        string[] constants =
        [
            .. InSource(@"Game_info(?:\.Of|>)\(""(\w+)"""),
            Object_list.QUEST_RESOURCE_LOWER_CHANCE,
            Define.TIME_STAMP_KEY_SPOT_REWARD_COOLTIME,
        ];
        Assert.Empty(constants.Except(Keys<Game_info>()));
        // A quoted six-digit number starting with 12 anywhere in the game's source is taken for a
        // shop key, so an unrelated one would fail here.
        Assert.Empty(InSource(@"""(12\d{4})""").Except(Keys<Shop>()));
    }

    /// <summary>What the pattern's first group captures anywhere in the game's own code.</summary>
    static List<string> InSource(string pattern, [CallerFilePath] string thisFile = "") =>
    [
        .. Directory.GetFiles(Path.GetFullPath("../../../src/game", thisFile), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Matches(File.ReadAllText(file), pattern)),
    ];

    /// <summary>
    /// Only group 1 is returned, so a pattern needs its capture first and other groups written as
    /// (?:...).
    /// </summary>
    static IEnumerable<string> Matches(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);
}
