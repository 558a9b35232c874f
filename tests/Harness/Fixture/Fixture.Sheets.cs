/*
 * Turns the fixture's keys and numbers into the JSON text of every sheet the game's tables are
 * loaded with. One builder per sheet returns typed rows, mostly through small helpers such as Ask,
 * Mission and Product; Sheet then names and serializes them. The Sheets property does this once,
 * when the class is initialized, and LoadTables passes the texts on. Rows refer to each other by
 * key across sheets, so a changed key must be changed wherever it is named.
 */
using System.Globalization;
using System.Text.Json;

namespace Mosk.Harness;

partial class Fixture
{
    /// <summary>
    /// Marks an empty reference in text columns only. Number would throw on it, so it can't stand
    /// in a column that is parsed, such as a quest's first resource.
    /// </summary>
    const string None = "None";

    /// <summary>
    /// Must stay above Sheets: static initializers run in textual order, and a null here would make
    /// the serializer use its defaults, which leave out fields.
    /// </summary>
    static readonly JsonSerializerOptions RowFormat = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>The text of each sheet by its name, as the master data would bring them.</summary>
    public static IReadOnlyDictionary<string, string> Sheets { get; } = new Dictionary<string, string>(
    [
        Sheet(Objects()), Sheet(Constants()), Sheet(ItemRows()), Sheet(Levels()), Sheet(Bundles()), Sheet(Tasks()),
        Sheet(EndlessTasks()), Sheet(Quests()), Sheet(Scenes()), Sheet(Missions()), Sheet(DayRewards()), Sheet(Products()),
        Sheet(new Tier { key = "tier_1", USD = 0.99, KRW = 1500 }),
    ]);

    /// <summary>The name and the text of a sheet with these rows.</summary>
    public static KeyValuePair<string, string> Sheet<T>(params T[] rows) where T : JsonDataBase
    {
        // The element type alone decides the name, so Game_info rows become {"game_info":[...]}.
        // Two entries in Sheets with the same row type would collide as dictionary keys and throw.
        var name = typeof(T).Name.ToLowerInvariant();
        return new(name, JsonSerializer.Serialize(new Dictionary<string, T[]> { [name] = rows }, RowFormat));
    }

    /// <summary>
    /// Values are whole numbers: times in seconds, and for bubble_gold the key of the coin, 501.
    /// </summary>
    static Game_info[] Constants() =>
    [
        Constant("init_currency_gold", StartGold), Constant("init_currency_gem", StartGems),
        Constant("init_currency_energy", MaxEnergy), Constant("energy_charge_max", MaxEnergy),
        Constant("energy_charge_time", Seconds(EnergyInterval)), Constant("energy_charge_amount", 1),
        Constant("energy_weighed_gem", 5), Constant("energy_max_gem", 30), Constant("generate_energy_cost", 1),
        Constant("default_inventory", InventorySlots), Constant("free_inventory", 1),
        Constant("inventory_gold_max", 100), Constant("inventory_weighed_gold", 50),
        Constant("inventory_gem_max", 5), Constant("inventory_weighed_gem", 5),
        Constant("bubble_unlock_level", 2), Constant("bubble_time", Seconds(BubbleTime)), Constant("bubble_gold", Number(Coin)),
        Constant("guide_play_time", Seconds(GuideDelay)), Constant("spot_reward_cooltime", Seconds(SpotCooldown)),
        Constant("skip_recharge", Seconds(SkipPerGem)), Constant("quest_resource_lower_chance", 20),
        Constant("daily_mission_random", 2),
    ];

    static Items[] ItemRows() =>
    [
        new() { key = Number(Gold), imgName = "icon_gold" }, new() { key = Number(Energy), imgName = "icon_energy" },
        new() { key = Number(Gems), imgName = "icon_gem" }, new() { key = Number(Exp), imgName = "icon_exp" },
    ];

    /// <summary>
    /// Level 3, for example, needs 300 experience and pays 3 gems.
    /// </summary>
    static Level[] Levels() =>
        Numbered(4, n =>
            new Level { key = n, level = n, level_exp = n * FirstLevelExp, reward_item1 = Gems, reward_amount1 = n });

    // Day n of the mission cycle pays 10 n gold.
    static Packages[] Bundles() =>
    [
        new() { key = Package, imgName = "package_gift", item_1 = Gold, item_amount_1 = 30, item_3 = Seed, item_amount_3 = 1 },
        .. Numbered(7, day =>
            new Packages { key = $"71{day}", imgName = "package_week", item_1 = Gold, item_amount_1 = 10 * day }),
    ];

    /// <summary>
    /// Points at the bundles with the same "71" prefix: day 3 names 713, which pays 30 gold. Both
    /// sides must keep the same form and the same seven days.
    /// </summary>
    static Mission_accum[] DayRewards() => Numbered(7, day => new Mission_accum { key = $"day{day}", reward_pack = $"71{day}" });

    /// <summary>
    /// Keys run from 20001 to 20005 and must match the task constants. Tasks 2 to 5 have None as
    /// second reward, though its amount stays 1.
    /// </summary>
    static Game_task[] Tasks() => Numbered(5, n => new Game_task
    {
        key = 20000 + n,
        task_sequence = n,
        imgName = "task_1",
        task_name = $"Task {n}",
        task_desc = $"About task {n}",
        reward_item1 = Gold,
        reward_amount1 = 10,
        reward_item2 = n == 1 ? Trowel : None,
        reward_amount2 = 1,
    });

    static End_task[] EndlessTasks() =>
    [
        new() { key = Number(EndlessTask), imgName = "task_endless", reward_item1 = Gold, reward_amount1 = 10 },
    ];

    /// <summary>
    /// The numbered quests serve tasks 3 to 5: n = 1 gives quest 3031 for task 20003, and n = 3
    /// gives 3051 for 20005.
    /// </summary>
    static Quest[] Quests() =>
    [
        Ask(SproutQuest, FirstTask, Sprout, None, Gold, 5), Ask(SeedAndTrowelQuest, FirstTask, Seed, Trowel, Exp, 4),
        Ask(TwoBudsQuest, SecondTask, Bud, Bud, Gems, 1), Ask(SpecialQuest, "", Shears, None, Gems, 2),
        .. Numbered(3, n => Ask($"30{n + 2}1", $"2000{n + 2}", Seed, None, Gold, 1)),
        Ask("3101", EndlessTask, Seed, None, Gold, 1),
    ];

    // One scene only, and a late one, so that no story interrupts a test that is about something else.
    static Story[] Scenes() => [Step(1, "Background", "2"), Step(2, "SpecialQuest", SpecialQuest)];

    /// <summary>
    /// Missions without drawnFrom are the fixed ones; drawnFrom: 0 still counts as drawn.
    /// </summary>
    static Daily_mission[] Missions() =>
    [
        Mission(LoginMission, "Login", None, 1), Mission(MergeMission, "Merge", None, 2),
        Mission(EnergyMission, "UseEnergy", None, 2), Mission(HoldTrowelsMission, "HaveResource", Trowel, 2),
        Mission(DeliverSproutMission, "DeliveryQuestResource", Sprout, 1, drawnFrom: 0),
        Mission(SpotMission, "ReceiveSpotReward", None, 1, drawnFrom: 2),
    ];

    // The offers and the first gem pack have ids that the simulated store sells.
    static Shop[] Products() =>
    [
        Product(GoldProduct, Seed, 1, "Item", row => (row.PaidItemKey, row.Price, row.purchaseLimit) = (Gold, "30", 2)),
        Product(WeeklyProduct, Chest, 1, "Item", row => (row.PaidItemKey, row.Price, row.LimitType) = (Gold, "60", "weekly")),
        Product(FreeProduct, Gold, 10, "Free"),
        Product(AdvertProduct, Gems, 3, "Ad", row => row.purchaseLimit = 2),
        Product(GemProduct, Package, 1, "Item", row => (row.PaidItemKey, row.Price) = (Gems, "5")),
        Product(LevelThreeProduct, Trowel, 1, "Item", row => (row.PaidItemKey, row.Price, row.unlcok_level) = (Gems, "1", "3")),
        Product(FreeEnergy, Energy, 5, "Free"),
        Product(AdvertEnergy, Energy, 10, "Ad"),
        Product(GemEnergy, Energy, 20, "Item", row => (row.PaidItemKey, row.Price, row.purchaseLimit) = (Gems, "10", 999)),
        Product(StarterOffer, Package, 1, "Cash", row => (row.google_id, row.LimitType) = ("mosk.starter_offer", None)),
        Product(EnergyOffer, Energy, 50, "Cash", row =>
            (row.google_id, row.LimitTime, row.LimitTimeBreak) = ("mosk.energy_offer", 3600, 86_400)),
        .. Numbered(6, n => Product($"12100{n}", Gems, 100 * n, "Cash", row =>
            (row.google_id, row.purchaseLimit) = (n == 1 ? "mosk.gems_80" : $"unsold_{n}", 999))),
        Product(SpotGold, Gold, 7, "Free"), Product(SpotEnergy, Energy, 3, "Free"), Product(SpotGems, Gems, 2, "Ad"),
    ];

    static Game_info Constant(string name, int value) => new() { key = name, constant_value = value.ToText() };

    /// <summary>
    /// The first resource is parsed and must be a numeric key; the second stays text and may be
    /// None.
    /// </summary>
    static Quest Ask(string key, string task, string first, string second, string reward, int amount) => new()
    {
        key = Number(key),
        task_key = task,
        quest_name = $"Quest {key}",
        portrait = "beaver",
        resource1 = Number(first),
        resource2 = second,
        reward_item = reward,
        reward_amount = amount,
    };

    /// <summary>
    /// Every step hangs on the third task. The sequence also makes the key, 601 and 602 here, so it
    /// must be unique.
    /// </summary>
    static Story Step(int sequence, string effect, string argument) => new()
    {
        key = 600 + sequence,
        invoke_type = "Task",
        invoke_parameter = Number(ThirdTask),
        type = "start",
        sequence = sequence,
        event_type = effect,
        event_parameter = argument,
        portrait = "keeper",
        dialogue_string = $"Line {sequence}",
    };

    /// <summary>
    /// A null drawnFrom gives type 1, any number type 2. Null and 0 both store 0 as the task
    /// sequence, so only the type tells them apart.
    /// </summary>
    static Daily_mission Mission(string key, string category, string about, int count, int? drawnFrom = null) => new()
    {
        key = Number(key),
        mission_type = drawnFrom is null ? 1 : 2,
        gacha_rate = 1,
        unlock_at_task_sequence = drawnFrom ?? 0,
        mission_name = category,
        mission_category = category,
        parameter = about,
        count = count,
        imgName = "mission_merge",
        reward_item = Gems,
        reward_amount = 1,
    };

    /// <summary>
    /// Defaults to one purchase a day. "Cash" takes its price from the key of the Tier row in
    /// Sheets; other payments start at "0", which "Item" products replace.
    /// </summary>
    static Shop Product(string key, string reward, int amount, string payment, Action<Shop>? adjust = null)
    {
        var row = new Shop
        {
            key = Number(key),
            purchaseType = payment,
            Price = payment == "Cash" ? "tier_1" : "0",
            plenk_shop_item_id = key,
            RewardItem = reward,
            RewardValue = amount,
            purchaseLimit = 1,
            LimitType = "Daily",
            imgName = "package_gift",
        };
        // Comes after the defaults so that it wins: GoldProduct changes price "0" to "30" and
        // limit 1 to 2.
        adjust?.Invoke(row);
        return row;
    }

    /// <summary>
    /// Counts from 1, not 0: a count of 3 calls make with 1, 2 and 3.
    /// </summary>
    static T[] Numbered<T>(int count, Func<int, T> make) => [.. Enumerable.Range(1, count).Select(make)];

    /// <summary>
    /// Throws on text that is no whole number. While Sheets is being built, that surfaces as a
    /// failed initialization of the whole Fixture class.
    /// </summary>
    static int Number(string key) => int.Parse(key, CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops fractions, so a time under one second would become 0.
    /// </summary>
    static int Seconds(TimeSpan time) => (int)time.TotalSeconds;
}
