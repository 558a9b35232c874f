using System.Globalization;
using System.Text.Json.Nodes;

namespace Drask.Common;

// The sample shop and its two master sheets. A missing sheet or column ends the start-up.
public partial class GrpcClientTest
{
    readonly List<SampleClientShop> sampleClientShopList = [];
    readonly List<SampleShopItem> sampleShopItemList = [];

    public void GetClientShopList() => sampleClientShopList.AddRange(Rows("shop").Select(row => new SampleClientShop(
        row["id"], row["name"], checked((int)row.Number("order")), row["thumbnail_asset_id"], row["shop_type"],
        row["shop_item_id"], row["limit"], row["start_date"], row["end_time"], row["type"])));

    public void GetShopItemList() => sampleShopItemList.AddRange(Rows("shop_item").Select(row => new SampleShopItem(
        row["id"], row["consumption_type"], row["consumption_amount"],
        row["android_product_id"], row["ios_product_id"], row["onestore_product_id"], row["item"],
        row.Number("paid_dia_amount"), row.Number("paid_ruby_amount"), row.Number("paid_stone_amount"),
        row.Number("free_dia_amount"), row.Number("free_ruby_amount"), row.Number("free_stone_amount"))));

    public SampleShopItem? GetShopItem(string shopItemId) => sampleShopItemList.Find(item => item.ShopId == shopItemId);

    /// <summary>Rows beyond the last button are left out, and so are those that name no shop item.</summary>
    void OpenShop()
    {
        if (sampleClientShopList.Count == 0)
            return;
        foreach (var (index, button) in sampleShopDatas.Index())
        {
            var item = index < sampleClientShopList.Count ? GetShopItem(sampleClientShopList[index].ShopItemId) : null;
            button.Node.SetActive(item is not null);
            if (item is null)
                continue;
            button.Init();
            button.Set(item.ShopId, item.AndroidProductId);
        }
        tr_shopWindow.SetActive(true);
    }

    void CloseShop() => tr_shopWindow.SetActive(false);

    static IEnumerable<SheetRow> Rows(string sheet) =>
        JsonNode.Parse(DraskHelper.GetMasterDataJson(sheet))?[sheet] is JsonArray rows
            ? rows.Select(row => new SheetRow(sheet, row))
            : throw new InvalidDataException($"The sheet \"{sheet}\" has no list of rows.");

    public sealed record SampleClientShop(
        string ShopId, string ShopName, int ShopOrder, string ShopIcon, string ShopType,
        string ShopItemId, string ShopLimit, string StartTime, string EndTime, string PurchaseType);

    public sealed record SampleShopItem(
        string ShopId, string ConsumptionType, string ConsumptionAmount,
        string AndroidProductId, string IosProductId, string OneStoreProductId, string RewardItem,
        long PaidDiaAmount, long PaidRubyAmount, long PaidStoneAmount,
        long FreeDiaAmount, long FreeRubyAmount, long FreeStoneAmount);

    sealed class SheetRow(string sheet, JsonNode? values)
    {
        public string this[string key] =>
            values?[key]?.ToString() ?? throw new InvalidDataException($"A row of the sheet \"{sheet}\" has no \"{key}\".");

        public long Number(string key) => long.Parse(this[key], CultureInfo.InvariantCulture);
    }
}
