using Drask;
using Drasks.Common.Proto;

namespace Mosk.System;

// Purchases for money. The facade keeps a note of each payment until the record that holds its grant has been saved.
partial class Purchase
{
    string? _payId;

    /// <summary>
    /// Grants a payment unless the record shows that it has been granted, saves, and only then acknowledges it. Safe to
    /// repeat, so the start-up calls it for every payment that is still noted. False leaves the note for the next start.
    /// </summary>
    public static async Task<bool> SettleAsync(PurchaseAttribute InAttribute, string InPayId)
    {
        var player = PlayerData.Instance;
        if (!player.IsLoaded)
            return false;

        var stamp = $"purchase_{InPayId}";
        if (player.ContainsUniqueEvent(stamp))
        {
            RestoreLostMoney(InAttribute);
        }
        else
        {
            player.AddUniqueEvent(stamp);
            Complete(InAttribute);
            DataBridge.HoldMoneyForRecord();
        }

        if (!await player.SaveAsync())
            return false;

        DraskHelper.AcknowledgePurchase(InPayId);
        return true;
    }

    public void StorePurchaseProcess(PurchaseAttribute InAttribute, Action<bool> InCallback) =>
        PayAsync(TableManager.Instance.Require<Shop>(InAttribute.ShopItemKey), InCallback).Forget();

    /// <summary>The record with the grant reached the server, but the gold or gems that go with it may not have.</summary>
    static void RestoreLostMoney(PurchaseAttribute request)
    {
        foreach (var reward in request.Unboxing())
        {
            if (reward.ItemKey is { } key && DataBridge.TakeShortfall(key, reward.Quantity) is > 0 and var lost)
                PlayerData.Instance.GetInventory().Add(key, lost);
        }
    }

    void BuyInStore(PurchaseAttribute request)
    {
        Tracker.SendEvent(Tracker.SHOP_PURCHASE_TRY, Tracker.PARAM_SUBJECT, request.ShopItemKey);
        StorePurchaseProcess(request, paid =>
        {
            if (!paid)
            {
                Result(false, false);
                return;
            }

            SettleAsync(request, _payId ?? throw new InvalidOperationException("The store named no pay id.")).Forget();
            Result(true, false);
            Tracker.SendEvent(Tracker.AF_PURCHASE, request);
            Tracker.SendEvent(Tracker.SHOP_PURCHASE_SUCCESS, Tracker.PARAM_SUBJECT, request.ShopItemKey);
        });
    }

    async Task PayAsync(Shop product, Action<bool> callback)
    {
        UIManager.Instance.ShowLoading();
        var response = await DraskHelper.PlenkPurchaseAsync(
            (int)StoreType.Android, product.plenk_shop_item_id, product.google_id, onPaid: payId => _payId = payId);
        UIManager.Instance.HideLoading();
        callback(response is not null);
    }
}
