namespace Mosk.System;

/// <summary>Carries out one purchase request: takes the payment of its kind, grants its rewards and records it.</summary>
public sealed partial class Purchase
{
    Action<bool>? _purchaseResultCallback;

    public void Invoke(PurchaseAttribute InAttribute, Action<bool>? InCallback)
    {
        _purchaseResultCallback = InCallback;
        switch (InAttribute.PurchaseType)
        {
            case PurchaseAttribute.ePurchaseType.Free:
                Complete(InAttribute);
                InCallback?.Invoke(true);
                break;
            case PurchaseAttribute.ePurchaseType.Ad:
                PlayAd(watched => Finish(InAttribute, watched, false));
                break;
            case PurchaseAttribute.ePurchaseType.Item:
                var costsGems = InAttribute.PaidItemKey == Define.ITEM_KEY_JEWEL;
                Consume(InAttribute, paid => Finish(InAttribute, paid, isGotoShop: !paid && costsGems));
                break;
            case PurchaseAttribute.ePurchaseType.Cash:
                BuyInStore(InAttribute);
                break;
        }
    }

    /// <summary>Grants and records a purchase that has been paid for.</summary>
    public static void Complete(PurchaseAttribute InAttribute) =>
        PlayerData.Instance.WhenLoaded(() =>
        {
            var mode = GameManager.Instance.CurrentMode;
            foreach (var reward in InAttribute.Unboxing())
            {
                // An advert or a store purchase can outlast the mode it began in, and the title grants nothing itself.
                if (mode is null or { mode: eGAME_MODE.Title })
                    PlayerData.Instance.ReceiveReward(reward.ItemKey, reward.Quantity);
                else
                    mode.ReceiveReward(reward, null);
            }

            (mode as GameMode.Ingame)?.RefreshRewardSlotUI();
            PlayerData.Instance.OnPurchaseComplete(InAttribute);
        });

    /// <summary>Tells the player and the caller how the purchase ended.</summary>
    public void Result(bool InResult, bool isGotoShop)
    {
        if (!InResult && isGotoShop)
            UIManager.Instance.ShowPopup<ShopPopup>();
        else if (!InResult)
            CommonPopup.Tell("shop_title", _payId is null ? "shop_iap_fail" : "shop_iap_delayed", "continue_btn");

        _purchaseResultCallback?.Invoke(InResult);
        if (InResult)
            "shop_buy".ToPlayAudio();
    }

    public void PlayAd(Action<bool> InCallback)
    {
        UIManager.Instance.ShowLoading();
        AdManager.Instance.TryPlay(ADUnitBase.eType.Rewarded, result =>
        {
            UIManager.Instance.HideLoading();
            InCallback(result == AdManager.eErrorCode.None);
        });
    }

    public void Consume(PurchaseAttribute InAttribute, Action<bool> InCallback) =>
        InCallback(PlayerData.Instance.GetInventory().Consume(InAttribute.PaidItemKey, InAttribute.Price));

    /// <summary>Shows nothing: <see cref="Result"/> tells the player of every failure.</summary>
    public void ShowErrorPopup(string InMessage, Action<bool>? InResultCallback)
    {
    }

    void Finish(PurchaseAttribute request, bool paid, bool isGotoShop)
    {
        if (paid)
            Complete(request);
        Result(paid, isGotoShop);
    }
}
