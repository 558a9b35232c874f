/*
 * Builds the rows of the object sheet: the merge chains, generators, chest and currency objects
 * that the tests play with. Each row names the key of the object it merges into, and None ends a
 * chain. Row fills the columns common to all and then runs an optional callback, in which Sell,
 * Pay and Generate set the columns of one kind of object. Sheets calls Objects once and turns the
 * result into text.
 */
namespace Mosk.Harness;

partial class Fixture
{
    static Object_list[] Objects() =>
    [
        Row(Seed, "flower", 1, Sprout, row => Sell(row, 1)),
        Row(Sprout, "flower", 2, Bud, row => Sell(row, 2)),
        Row(Bud, "flower", 3, Bloom, row => Sell(row, 3)),
        Row(Bloom, "flower", 4, None, row => Sell(row, 4)),
        Row(Trowel, "tool", 1, Shears),
        Row(Shears, "tool", 2, None),
        Row(Match, "light", 1, Candle, row =>
            (row.bubble_rate, row.bubble_object, row.bubble_price, row.bubble_ad) = (10_000, Candle, BubblePrice, true)),
        Row(Candle, "light", 2, None, row => (row.bubble_price, row.bubble_ad) = (BubblePrice, true)),
        Row(Generator, "gen_garden", 1, MixedGenerator, row => Generate(row, Seed)),
        Row(MixedGenerator, "gen_garden", 2, None, row =>
        {
            // Generate fills the first output slot with seeds at rate 50; the trowel's equal 50 in
            // the third slot makes the even split.
            Generate(row, Seed);
            (row.generate_object3, row.rate_object3) = (Trowel, 50);
        }),
        Row(GeneratorWithTwoCharges, "gen_workshop", 1, None, row =>
        {
            Generate(row, Seed);
            (row.generate_limit, row.regen_type, row.recharge_time) = (2, "Recharge", Seconds(RechargeTime));
        }),
        Row(Chest, "chest", 1, None, row =>
        {
            (row.type, row.generate_object1, row.rate_object1) = ("Generator", Coin, 1);
            (row.generate_limit, row.regen_type, row.init_lock, row.unlock_time) = (2, "Delete", true, Seconds(UnlockTime));
        }),
        Row(Coin, "gold", 1, CoinPile, row => Pay(row, EarnAmount)),
        Row(CoinPile, "gold", 2, None, row => Pay(row, 3 * EarnAmount)),
        Row(GemShard, "gem", 1, None, row => Pay(row, EarnAmount)),
        Row(EnergyBolt, "energy", 1, None, row => Pay(row, EarnAmount)),
        Row(ExpStar, "exp", 1, None, row => Pay(row, EarnAmount)),
    ];

    // The pictures and names are the real game's, so that views have something to show.
    static Object_list Row(string key, string chain, int step, string mergesInto, Action<Object_list>? adjust = null)
    {
        var row = new Object_list
        {
            key = Number(key),
            type = "Resource",
            group__id = chain,
            level = step,
            merge_result = mergesInto,
            imgName = $"{chain}_{step}",
            object_name = $"{chain}_{step}_name",
            desc = $"{chain}_{step}_desc",
        };
        // Runs last so that it can replace defaults: Pay turns "Resource" into "Currency". Without
        // a callback, as for Trowel, the selling columns stay unset.
        adjust?.Invoke(row);
        return row;
    }

    static void Sell(Object_list row, int price) => (row.selling_type, row.selling_price) = (true, price);

    static void Pay(Object_list row, int amount) => (row.type, row.earn_amount) = ("Currency", amount);

    /// <summary>
    /// Also sets a selling price, through Sell. The chest sets its columns itself, and so gets
    /// neither the energy cost nor a price.
    /// </summary>
    static void Generate(Object_list row, string output)
    {
        (row.type, row.energy_comsume, row.generate_object1, row.rate_object1) = ("Generator", true, output, 50);
        Sell(row, GeneratorPrice);
    }
}
