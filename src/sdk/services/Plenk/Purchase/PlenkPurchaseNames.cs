namespace Varo.Plenk.Purchase;

/// <summary>The timed analytics events of the purchase operations. Reports are filed under these spellings.</summary>
static class PlenkPurchaseIapEvent
{
    public const string GetProducts = "purchase_iap_get_products";
    public const string Purchase = "purchase_iap";
    public const string GetPadding = "purchase_iap_get_pedding";
    public const string Confirm = "purchase_iap_confirm";
    public const string IapRestore = "purchase_iap_restore";
}

/// <summary>The analytics events of what can happen to a purchase on its way.</summary>
static class PlenkPurchaseEvent
{
    public const string AlreadyConfirmed = "purchase_already_confirmed";
    public const string Padding = "purchase_padding";
    public const string PaddingAlreadyConfirmed = "purchase_padding_already_confirmed";
    public const string PaddingError = "error_purchase_padding";
    public const string ConfirmError = "error_purchase_confirm";
}

static class PlenkPurchaseApiErrorCode
{
    public const string InvalidProduct = "2001";
}
