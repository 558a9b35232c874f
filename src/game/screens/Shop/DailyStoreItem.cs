/*
 * Fills a daily product's card from the tables and carries out its purchase. Initialize must run
 * first, since it makes the purchase attribute from which the board object, the title and the
 * button are derived. After a purchase attempt the callback reads the stock again through Refresh.
 */
namespace Mosk.UI;

/// <summary>One product of the daily store, in stock or sold out.</summary>
public sealed partial class DailyStoreItem(string shopKey) : Component
{
    public readonly string DailyItemKey = shopKey;

    PurchaseAttribute _attribute = new();

    Shop Product => TableManager.Instance.Require<Shop>(DailyItemKey);
    /// <summary>
    /// Null when the reward is not a board object; then the information button is hidden and the
    /// title shows only an amount.
    /// </summary>
    Object_list? BoardObject => TableManager.Instance.Get<Object_list>(_attribute.RewardAttribute.ItemKey);

    public void Initialize()
    {
        _attribute = new PurchaseAttribute(DailyItemKey);
        _purchaseButton.Set(_attribute, OnClickPurchaseButton);
        _icon.Sprite = Product.imgName.ToIcon();
        _name.Text = Title();
        _informationButton.SetActive(BoardObject is not null);
        Refresh();
    }

    public void OnClickPurchaseButton()
    {
        // Kept in a local so that the callback reports the purchase that was started, even if
        // Initialize replaces the field meanwhile.
        var request = _attribute;
        new Purchase().Invoke(request, bought =>
        {
            Refresh();
            if (!bought)
                return;

            _icon.Pop();
            // Only purchases paid in gems are reported.
            if (request is { PurchaseType: PurchaseAttribute.ePurchaseType.Item, PaidItemKey: Define.ITEM_KEY_JEWEL })
            {
                Tracker.SendEvent(Tracker.SPEND_GEM_SHOP_ITEM,
                    Tracker.PARAM_SUBJECT, request.RewardAttribute.ItemKey ?? "",
                    Tracker.PARAM_QUANTITY, request.RewardAttribute.Quantity.ToText());
            }
        });
    }

    public void OnClickInformationButton()
    {
        if (BoardObject is { } row)
            UIManager.Instance.ShowPopup<MergeChainPopup>(row);
    }

    void Refresh()
    {
        var remaining = Product.CountRemaining();
        ShowStock(remaining > 0);
        if (remaining > 0)
            _remainCount.Text = string.Format("shop_stock".ToLocalization(), remaining);
    }

    /// <summary>
    /// With no board object a quantity of 50 gives "+50"; with one, a quantity of 1 gives the bare
    /// name and 3 gives the name followed by "×3".
    /// </summary>
    string Title() => (BoardObject?.object_name.ToLocalization(), _attribute.RewardAttribute.Quantity) switch
    {
        (null, var quantity) => $"+{quantity}",
        (var name, 1) => name,
        var (name, quantity) => $"{name} ×{quantity}",
    };
}
