namespace Mosk.UI;

/// <summary>The shop's section of gems for money.</summary>
public sealed class DiamondStore(params string[] shopKeys) : Component
{
    readonly DiamondStoreItem[] _items = [.. shopKeys.Select(key => new DiamondStoreItem(key))];

    public void OnShow()
    {
        foreach (var item in _items)
            item.Initialize();
    }

    /// <summary>Nothing runs in this section, so there is nothing to stop.</summary>
    public void OnHide() { }

    protected override Node Build() => Column(10,
        SectionHeading("shop_gems", ShopPopup.ShelfWidth),
        Grid(ShopPopup.Columns, ShopPopup.CardGap, [.. _items]));
}
