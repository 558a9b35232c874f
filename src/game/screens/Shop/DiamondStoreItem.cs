/*
 * Shows one gem pack and starts its purchase. Initialize reads the product's row, fills in the
 * picture, amount and promotion text, picks the badge and the card style, and hands the price
 * button its callback. The nodes are made with the component, and Build only arranges them.
 */
namespace Mosk.UI;

/// <summary>One pack of gems. A pack with a badge stands on gold.</summary>
public sealed class DiamondStoreItem(string shopKey) : Component
{
    const float Inner = 168;

    static readonly TextStyle PromotionStyle =
        Theme.Outlined with { Size = 19, Color = Theme.Lamp.Light, Outline = Theme.Info.Edge };

    public readonly string ShopItemKey = shopKey;

    readonly CardSurface _card = Card();
    readonly Picture _icon = Picture(size: 142);
    readonly Label _quantity = Label(Theme.Amount).AtMost(Inner - 12), _promotion = Label(PromotionStyle).AtMost(64);
    readonly PurchaseButton _purchaseButton = new(164, 52);
    /// <summary>
    /// Each badge's node name is the label type it stands for, and Initialize matches on that name.
    /// </summary>
    readonly Node[] _badges = [BadgeOf("Popular", "shop_label_popular"), BadgeOf("Best", "shop_label_best")];
    PurchaseAttribute _purchaseAttribute = new();

    public void Initialize()
    {
        _purchaseAttribute = new PurchaseAttribute(ShopItemKey);
        var product = TableManager.Instance.Require<Shop>(ShopItemKey);
        _icon.Sprite = product.imgName.ToSprite(Define.ATLAS_COMMON);
        _quantity.Text = product.RewardValue.ToText();
        _promotion.Text = product.promotionRate.IsNullOrEmpty() ? "" : product.promotionRate.ToLocalization();
        // A label type that equals neither name hides both badges, which leaves the paper card.
        foreach (var badge in _badges)
            badge.SetActive(badge.Name == product.labelType);
        // Must come after the loop, because it reads which badges were just activated.
        _card.Style = _badges.Any(badge => badge.IsActive) ? Theme.GoldCard : Theme.PaperCard;
        _purchaseButton.Set(_purchaseAttribute, OnClickPurchase);
    }

    /// <summary>
    /// No callback is passed, so nothing on this card changes when the purchase ends.
    /// </summary>
    public void OnClickPurchase() => new Purchase().Invoke(_purchaseAttribute, null);

    protected override Node Build() => _card.Sized(ShopPopup.CardWidth, 262).With(
        Showcase().Sized(Inner, 178).Pin(Anchor.Top, 0, -10).With(
            _icon.At(0, 5),
            _quantity.At(0, -69),
            _promotion.Pin(Anchor.TopRight, -6, -2)),
        _purchaseButton.At(0, -91)).With([.. _badges]);

    static Node BadgeOf(string labelType, string key) =>
        Tag(Text(Theme.Caption, key).AtMost(92)).Named(labelType).Pin(Anchor.TopLeft, -2, 4);
}
