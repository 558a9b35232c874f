using System.Globalization;
using Drask;

namespace Mosk;

/// <summary>The one way to the install-attribution service.</summary>
public static partial class Tracker
{
    public static void SendEvent(string InEventName, IReadOnlyDictionary<string, string>? InParameter = null) =>
        Host.Current.Service<IAttribution>().SendEvent(InEventName, InParameter);

    public static void SendEvent(string InEventName, string InParameterName, string InParameterValue) =>
        SendEvent(InEventName, new Dictionary<string, string> { [InParameterName] = InParameterValue });

    public static void SendEvent(
        string InEventName,
        string InParameterName1, string InParameterValue1,
        string InParameterName2, string InParameterValue2) =>
        SendEvent(InEventName, new Dictionary<string, string>
        {
            [InParameterName1] = InParameterValue1,
            [InParameterName2] = InParameterValue2,
        });

    /// <summary>
    /// Sends the revenue of a store purchase, once the store has named its price. Other purchases send nothing.
    /// </summary>
    public static void SendEvent(string InEventName, PurchaseAttribute InPurchaseAttribute)
    {
        if (InPurchaseAttribute.PurchaseType == PurchaseAttribute.ePurchaseType.Cash
            && InPurchaseAttribute.GetShopTable() is { } row)
            SendRevenueAsync(InEventName, row.google_id).Forget();
    }

    /// <summary>Sends the event once per installation.</summary>
    public static void SendEventUnique(string InEventName, IReadOnlyDictionary<string, string>? InParameter = null)
    {
        var preferences = Host.Current.Preferences;
        if (preferences.GetInt(InEventName, 0) != 0)
            return;

        SendEvent(InEventName, InParameter);
        preferences.SetInt(InEventName, 1);
    }

    static async Task SendRevenueAsync(string eventName, string productId)
    {
        if (await DraskHelper.GetProductsAsync([productId]) is not [var product, ..])
            return;

        SendEvent(eventName, new Dictionary<string, string>
        {
            [PARAM_CURRENCY] = product.CurrencyCode,
            [PARAM_REVENUE] = product.Price.ToString("#.##", CultureInfo.InvariantCulture),
            [PARAM_QUANTITY] = "1",
        });
    }
}
