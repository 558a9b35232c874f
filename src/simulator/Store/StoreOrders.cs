using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Mosk.Simulator;

/// <summary>
/// The purchases that were paid for and not yet finished, at most one for each product. A real store keeps them on its own
/// servers, so they lie outside the preferences, which the app may wipe.
/// </summary>
sealed class StoreOrders
{
    const string Key = "simulator.store.orders";

    Dictionary<string, Guid> Orders => field ??=
        Host.Current.Saves.Load(Key) is { } json ? JsonSerializer.Deserialize(json, DeviceJson.Default.DictionaryStringGuid) ?? [] : [];

    /// <summary>The receipt that the sandbox's billing reads, or null without an order. It is never written down.</summary>
    public string? ReceiptOf(string productId) =>
        Orders.TryGetValue(productId, out var order)
            ? Base64Url.EncodeToString(Encoding.UTF8.GetBytes($"{order}/{productId}"))
            : null;

    public void Open(string productId)
    {
        var order = Guid.NewGuid();
        Save(new Dictionary<string, Guid>(Orders) { [productId] = order });
        Orders[productId] = order;
    }

    public void Close(string productId)
    {
        Save(Orders.Where(order => order.Key != productId).ToDictionary());
        Orders.Remove(productId);
    }

    static void Save(Dictionary<string, Guid> orders) => Host.Current.Saves.Save(Key, JsonSerializer.Serialize(orders, DeviceJson.Default.DictionaryStringGuid));
}
