namespace Mosk.UI;

// PENDING(screens)
public sealed class ShopPopup : SUIPanel;
