using System.Globalization;
using System.Text.Json;
using Varo.Plenk.Purchase;

namespace Drask.InAppPurchasing;

/// <summary>A payment whose goods are not yet in a saved record. A stored format. It holds a receipt: never log it.</summary>
sealed record PurchaseNote(string PayId, string ProductId, string ReceiptId)
{
    /// <summary>Empty, like the transaction, for a payment that was found at start-up.</summary>
    public string ShopItemId { get; init; } = "";
    public string TransactionId { get; init; } = "";

    /// <summary>The game user who first registered a transaction for it.</summary>
    public string? UserId { get; init; }

    /// <summary>That user has logged out, so the goods wait for them. Otherwise they go to whoever plays here next.</summary>
    public bool IsReserved { get; init; }

    public static PurchaseNote Of(PlenkPurchaseResult payment) =>
        new(payment.PayId.ToString(CultureInfo.InvariantCulture), payment.Product.Definition.Id, payment.ReceiptId);
}

/// <summary>
/// The notes, one for each pay id. They lie in the save store, which neither a logout nor the platform SDK wipes. A note that
/// cannot be written throws, so that its payment is not confirmed and the store delivers it again.
/// </summary>
static class PurchaseNotes
{
    const string Key = "purchase_notes";

    public static List<PurchaseNote> All
    {
        get
        {
            try
            {
                return Host.Current.Saves.Load(Key) is { } json ? SavedJson.Read<List<PurchaseNote>>(json) : [];
            }
            catch (JsonException)
            {
                // Passed on, it would fail every later payment, and every start at which the store delivers that again.
                Log.Warn("The notes of payments are damaged.");
                return [];
            }
        }
    }

    /// <summary>Leaves an earlier note of the same payment as it is.</summary>
    public static void Add(PurchaseNote note)
    {
        if (!All.Exists(earlier => earlier.PayId == note.PayId))
            Put(note);
    }

    public static void Put(PurchaseNote note) => Host.Current.Saves.Save(Key, SavedJson.Write(Without(note.PayId).Append(note)));

    public static void ReserveFor(string? userId) =>
        TryWrite(All.ConvertAll(note => note.UserId == userId ? note with { IsReserved = true } : note));

    /// <summary>A note that cannot be dropped does no harm: the record knows which payments it has been granted.</summary>
    public static void Remove(string payId) => TryWrite(Without(payId));

    static void TryWrite(List<PurchaseNote> notes) => LocalStore.TryWrite(Key, notes is [] ? null : SavedJson.Write(notes));

    static List<PurchaseNote> Without(string payId) => All.FindAll(note => note.PayId != payId);
}
