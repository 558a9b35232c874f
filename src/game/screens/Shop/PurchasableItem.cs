/*
 * Shows a product and runs its purchase for an owner that supplies the attribute and two
 * callbacks. Initialize fills the card and stores all three. The price button calls back into this
 * class, which tells the owner of the attempt, invokes the purchase and passes on a success. The
 * remaining count is not read here; the owner sets it through SetRemainCount.
 */
namespace Mosk.UI;

/// <summary>A product on a large card of any width, which carries out its own purchase.</summary>
/// <param name="titleKey">The text above its picture.</param>
/// <param name="counted">Whether it shows how many are left.</param>
public sealed class PurchasableItem(string titleKey, bool counted = false) : Component
{
    readonly Picture _itemIcon = Picture(size: 168);
    readonly Label _itemCount = Label(Theme.Amount with { Size = 42 });
    /// <summary>
    /// Null when the card is not counted; SetRemainCount then does nothing and Build leaves out the
    /// pill.
    /// </summary>
    readonly Label? _remainCount = counted ? Label(Theme.PillText) : null;
    readonly PurchaseButton _purchaseButton = new(228, 66);
    PurchaseAttribute _purchaseAttribute = new();
    Action? _purchaseTryEvent;
    Action<PurchaseAttribute>? _purchaseCompleteEvent;

    /// <summary>The first callback runs before a purchase starts, the second only after one that succeeded.</summary>
    public void Initialize(
        PurchaseAttribute InPurchaseAttribute,
        Action? InPurchaseTryCallback,
        Action<PurchaseAttribute>? InPurchaseCompleteCallback)
    {
        var product = TableManager.Instance.Require<Shop>(InPurchaseAttribute.ShopItemKey);
        _itemIcon.Sprite = product.imgName.ToIcon();
        _itemCount.Text = product.RewardValue.ToText();
        _purchaseAttribute = InPurchaseAttribute;
        _purchaseButton.Set(InPurchaseAttribute, OnClickPurchaseButton);
        (_purchaseTryEvent, _purchaseCompleteEvent) = (InPurchaseTryCallback, InPurchaseCompleteCallback);
    }

    public void SetActive(bool InActive) => Node.SetActive(InActive);

    public void SetRemainCount(int InCount) => _remainCount?.Text = InCount.ToText();

    public void OnClickPurchaseButton()
    {
        // Taken before the first callback runs, so that even if that callback initializes the card
        // again, the purchase and its completion still concern the product that was clicked.
        var request = _purchaseAttribute;
        // Runs at each click, whether or not the purchase then succeeds.
        _purchaseTryEvent?.Invoke();
        new Purchase().Invoke(request, bought =>
        {
            if (bought)
                _purchaseCompleteEvent?.Invoke(request);
        });
    }

    protected override Node Build()
    {
        var card = Card().Sized(256, 384).With(
            Text(Theme.Number, titleKey).AtMost(228).At(Anchor.Top, 0, -27),
            Showcase().Tall(230).Pin(Anchor.Top, 0, -50).FillWidth(12, 12).With(_itemIcon.At(0, 24), _itemCount.At(0, -72)),
            _purchaseButton.At(Anchor.Bottom, 0, 52));
        return _remainCount is null
            ? card
            : card.With(Pill(Row(5, Text(Theme.PillText, "shop_left_today"), _remainCount)).At(Anchor.Top, 0, -280));
    }
}
