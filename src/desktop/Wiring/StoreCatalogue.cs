/*
 * Joins the shop's rows to their price tiers and adds three samples, for the simulated store and
 * the sandbox's platform.
 */
using System.Text.Json.Nodes;
using Mosk.Simulator;

namespace Mosk.Desktop;

/// <summary>What the store sells: the shop's cash products at their tiers' prices, and the test scene's samples.</summary>
static class StoreCatalogue
{
    /// <summary>
    /// Number 2 gives "aos_sample_item_02" at 1.99 dollars or 3000 won.
    /// </summary>
    static IEnumerable<StoreOffer> Samples => Enumerable.Range(1, 3)
        .Select(number => new StoreOffer($"aos_sample_item_{number:00}", $"Sample item {number}", number - 0.01m, number * 1500));

    /// <summary>
    /// A cash product whose Price matches no tier drops out in the join.
    /// </summary>
    public static List<StoreOffer> Read(AssetStore assets)
    {
        var products =
            from row in Rows(assets, "shop")
            where (string?)row["purchaseType"] == "Cash" && !string.IsNullOrEmpty((string?)row["google_id"])
            join tier in Rows(assets, "tier") on (string?)row["Price"] equals (string?)tier["key"]
            let id = (string)row["google_id"]!
            select new StoreOffer(id, (string?)row["description"] ?? id, (decimal?)tier["USD"] ?? 0, (decimal?)tier["KRW"] ?? 0);
        // The first of equal ids stays, so a shop product wins over a sample.
        return [.. products.Concat(Samples).DistinctBy(offer => offer.Id)];
    }

    /// <summary>
    /// A missing table or sheet gives no rows, and null entries are skipped.
    /// </summary>
    static IEnumerable<JsonNode> Rows(AssetStore assets, string sheet) =>
        JsonNode.Parse(assets.ReadText($"tables/{sheet}.json") ?? "{}")?[sheet]?.AsArray().OfType<JsonNode>() ?? [];
}
