/*
 * Turns a purchase attribute into a button with a style, a price text and an optional icon. Set
 * picks these by purchase type and passes them to ShowPrice, then rebuilds the layout and enables
 * the button. A click only invokes the callback last given to Set.
 */
using static Mosk.PurchaseAttribute;

namespace Mosk.UI;

/// <summary>The price of a purchase as a button: gold when it costs nothing, teal for an item, green for money.</summary>
public sealed class PurchaseButton(float width, float height) : Component
{
    const float Margin = 22, Gap = 5;

    readonly Picture _icon = Picture(size: height * 0.62f);
    readonly Label _price = Label(Theme.ButtonText with { Size = MathF.Round(height * 0.48f) });
    ThemedButton _suiButton = null!;
    Action? _onClickEvent;

    public void Set(PurchaseAttribute InAttribute, Action? InCallback)
    {
        _onClickEvent = InCallback;
        Node.SetActive(true);
        switch (InAttribute.PurchaseType)
        {
            case ePurchaseType.Free:
                ShowPrice(Theme.Free, "free_text".ToLocalization());
                break;
            case ePurchaseType.Ad:
                ShowPrice(Theme.Free, "free_text".ToLocalization(), "icon_ads");
                break;
            case ePurchaseType.Item:
                // If the paid item is not in the table, the price is shown without an icon.
                var currency = TableManager.Instance.Get<Items>(InAttribute.PaidItemKey);
                ShowPrice(Theme.Navigate, InAttribute.Price.ToText(), currency?.imgName);
                break;
            case ePurchaseType.Cash:
                ShowPrice(Theme.Confirm, InAttribute.CashTier?.ToLocalization() ?? "");
                break;
        }

        // Comes after ShowPrice, which may have changed the text, its width limit and the icon's
        // visibility.
        Layout.Rebuild(Node);
        // Each Set enables the button again, so a caller that wants it disabled must call
        // SetEnable after Set.
        SetEnable(true);
    }

    public void SetEnable(bool InEnable) => _suiButton.SetEnable(InEnable);

    public void OnClickPurchaseButton() => _onClickEvent?.Invoke();

    protected override Node Build() =>
        _suiButton = Button(Theme.Confirm, OnClickPurchaseButton).Sized(width, height).Row(Gap, _icon, _price);

    void ShowPrice(ButtonStyle style, string price, string? icon = null)
    {
        _suiButton.Style = style;
        _icon.Sprite = icon.ToSprite(Define.ATLAS_COMMON);
        _icon.Node.SetActive(icon is not null);
        // The text gets what the margin and the icon leave. At a width of 164 that is 142 without
        // an icon, and about 105 beside an icon 32 wide.
        _price.AtMost(width - Margin - (icon is null ? 0 : _icon.Box.Width + Gap)).Text = price;
    }
}
