namespace Mosk.Harness;

/// <summary>
/// A small game of the tests' own, so that tuning the content breaks no rule test. This file names its keys and numbers;
/// the sheets are built from them. Keys that the code itself names (products, the first tasks) are the real ones.
/// </summary>
public static partial class Fixture
{
    public const string Gold = "50001", Energy = "50003", Gems = "50006", Exp = "50007";

    /// <summary>A chain of four. Each sells for its step in gold, and merging them makes no bubble.</summary>
    public const string Seed = "101", Sprout = "102", Bud = "103", Bloom = "104";

    /// <summary>A chain of two that cannot be sold.</summary>
    public const string Trowel = "201", Shears = "202";

    /// <summary>From level 2 on, merging two matches always makes a bubble with a candle in it.</summary>
    public const string Match = "301", Candle = "302";

    /// <summary>
    /// Drops seeds for ever, at one energy each. Two merge into the next, which drops seeds and trowels by halves.
    /// </summary>
    public const string Generator = "401", MixedGenerator = "402";

    /// <summary>Drops two seeds, at one energy each, and then recharges.</summary>
    public const string GeneratorWithTwoCharges = "411";

    /// <summary>Starts locked, drops two coins for no energy, and is then gone.</summary>
    public const string Chest = "421";

    /// <summary>
    /// Currency objects. Each pays <see cref="EarnAmount"/>; two coins merge into a pile that pays three times that.
    /// </summary>
    public const string Coin = "501", CoinPile = "502", GemShard = "511", EnergyBolt = "521", ExpStar = "531";

    /// <summary>30 gold and a seed.</summary>
    public const string Package = "701";

    /// <summary>
    /// Five story tasks. Each pays 10 gold, the first also a trowel; finishing the last opens the daily missions.
    /// </summary>
    public const string FirstTask = "20001", SecondTask = "20002", ThirdTask = "20003", LastTask = "20005", EndlessTask = "21001";

    /// <summary>The first task's quests: a sprout for 5 gold; a seed and a trowel for 4 experience.</summary>
    public const string SproutQuest = "3011", SeedAndTrowelQuest = "3012";

    /// <summary>The second task's quest: two buds for 1 gem. Each later task asks for one seed.</summary>
    public const string TwoBudsQuest = "3021";

    /// <summary>Shears for 2 gems. Opened by the third task's opening scene, which also sets the second background.</summary>
    public const string SpecialQuest = "3901";

    /// <summary>Handed out every day; each pays 1 gem. Log in; merge twice; spend energy twice; hold two trowels.</summary>
    public const string LoginMission = "801", MergeMission = "802", EnergyMission = "803", HoldTrowelsMission = "804";

    /// <summary>Drawn every day: deliver a sprout. Drawn as well from the second task on: take a spot reward.</summary>
    public const string DeliverSproutMission = "805", SpotMission = "806";

    /// <summary>
    /// The daily store. A seed for 30 gold, twice a day; a chest for 60 gold, once a week; 10 gold for nothing.
    /// </summary>
    public const string GoldProduct = "120001", WeeklyProduct = "120002", FreeProduct = "120003";

    /// <summary>3 gems for an advert; the package for 5 gems; a trowel for 1 gem from level 3 on.</summary>
    public const string AdvertProduct = "120004", GemProduct = "120005", LevelThreeProduct = "120006";

    /// <summary>
    /// 5 energy for nothing; 10 for an advert; 20 for 10 gems, 5 more with each purchase of the day, at most 30.
    /// </summary>
    public const string FreeEnergy = "120008", AdvertEnergy = "120009", GemEnergy = "120010";

    /// <summary>Store products. The offers give the package and 50 energy; the six packs 100, 200 ... 600 gems.</summary>
    public const string StarterOffer = "120014", EnergyOffer = "120015", GemPack = "121001";

    /// <summary>The lobby's spot rewards, once a day each: 7 gold, 3 energy, and 2 gems for an advert.</summary>
    public const string SpotGold = "129001", SpotEnergy = "129002", SpotGems = "129003";

    public const int StartGold = 100, StartGems = 20, MaxEnergy = 100, InventorySlots = 2;
    public const int EarnAmount = 5, BubblePrice = 3, GeneratorPrice = 10;

    /// <summary>Four levels need 1, 2, 3 and 4 times this. Finishing level n pays n gems.</summary>
    public const int FirstLevelExp = 100;

    public static TimeSpan EnergyInterval => TimeSpan.FromSeconds(120);
    public static TimeSpan RechargeTime => TimeSpan.FromSeconds(600);
    public static TimeSpan UnlockTime => TimeSpan.FromSeconds(300);
    public static TimeSpan BubbleTime => TimeSpan.FromSeconds(60);
    public static TimeSpan SpotCooldown => TimeSpan.FromSeconds(300);
    public static TimeSpan GuideDelay => TimeSpan.FromSeconds(4);

    /// <summary>The waiting time that one gem skips.</summary>
    public static TimeSpan SkipPerGem => TimeSpan.FromSeconds(120);
}
