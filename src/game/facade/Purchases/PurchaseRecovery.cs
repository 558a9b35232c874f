namespace Drask.InAppPurchasing;

/// <summary>Finishes the purchases that a quit or an outage interrupted.</summary>
static class PurchaseRecovery
{
    /// <summary>
    /// Reports and grants every noted payment. One that fails keeps its note, and holds up neither the rest nor the game.
    /// </summary>
    public static async Task RunAsync()
    {
        foreach (var note in PurchaseNotes.All.Where(note => !note.IsReserved || IsOfThisPlayer(note)))
        {
            try
            {
                if (!await SettleAsync(note))
                    Log.Warn($"The purchase of {note.ProductId} is left for the next start.");
            }
            catch (Exception exception)
            {
                Log.Warn($"The purchase of {note.ProductId} is left for the next start: {exception.Message}");
            }
        }
    }

    static async Task<bool> SettleAsync(PurchaseNote note) =>
        ProductOf(note) is { } product
        && (await DraskHelper.ReportNotedPurchaseAsync(note, product.plenk_shop_item_id) || IsOfLostAccount(note))
        && await Purchase.SettleAsync(new PurchaseAttribute(product.GetKey()), note.PayId);

    static bool IsOfThisPlayer(PurchaseNote note) => note.UserId == PlayerData.Instance.GetUserID() || IsOfLostAccount(note);

    /// <summary>The platform verified the payment before it was noted, but the server that knew of it is gone.</summary>
    static bool IsOfLostAccount(PurchaseNote note) =>
        note.UserId != PlayerData.Instance.GetUserID() && DataBridge.CarriesOnGameOf(note.UserId);

    static Shop? ProductOf(PurchaseNote note) => TableManager.Instance.GetList<Shop>().Values.FirstOrDefault(product =>
        product.google_id == note.ProductId && (note.ShopItemId == "" || note.ShopItemId == product.plenk_shop_item_id));
}
