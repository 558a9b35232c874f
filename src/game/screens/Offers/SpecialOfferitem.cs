namespace Mosk.UI;

// PENDING(shop)
public sealed class SpecialOfferitem(string shopKey) : Component
{
    public void Initialize() => Node.Named(shopKey).SetActive(false);
}
