using Drasks.Common.Proto;

namespace Drask.Common;

/// <summary>A button of the sample shop. Whichever row it shows, it buys the one sample product and grants nothing.</summary>
public sealed class SampleShopData(string art) : Component
{
    const string SampleProductId = "aos_sample_item_02";

    SUIButton button = null!;
    Label text_shopitemId = null!;
    bool isInit;

    public string shopItemID { get; private set; } = "";
    public string productID { get; private set; } = "";

    public void Init()
    {
        if (isInit)
            return;
        button.onClick += () => Purchase((int)StoreType.Android).Forget();
        isInit = true;
    }

    public void Set(string shopItemId, string productId)
    {
        (shopItemID, productID) = (shopItemId, productId);
        text_shopitemId.Text = shopItemId;
    }

    public async Task Purchase(int storeType)
    {
        var shopItemId = Host.Current.Service<TestSceneSettings>().SampleShopItemId;
        string? payId = null;
        var response = await DraskHelper.PlenkPurchaseAsync(storeType, shopItemId, SampleProductId, onPaid: id => payId = id);

        // No grant follows here, so the note of the payment has served once the server has the report.
        if (response is not null && payId is not null)
            DraskHelper.AcknowledgePurchase(payId);
    }

    protected override Node Build() => Card().Sized(180, 226).With(
        Showcase().Sized(160, 146).Pin(Anchor.Top, 0, -10).With(Picture(art, 124)),
        button = Button(Theme.Confirm, null).Sized(160, 48).Pin(Anchor.Bottom, 0, 14)
            .Row(0, text_shopitemId = Label(Theme.Caption).AtMost(138)));
}
