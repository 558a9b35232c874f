/*
 * Records the simulated store's orders in platform_payments, one row for each, and answers the
 * client from that table. Verify checks product, receipt and price, then inserts the order or
 * meets the row it already has; Finish marks the row as finished, after which Verify no longer
 * moves it to another member. FindPayment gives other services the same record, and ShopService
 * compares a reported purchase with it.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mosk.Sandbox;

/// <summary>A store purchase that the platform has verified.</summary>
public sealed record Payment(long PayId, string ReceiptId, int MemberId, string ProductId, long PaidAt, bool IsFinished);

/// <summary>The platform's billing: it turns the simulated store's receipts into payments, one for each order.</summary>
public sealed class PlatformBilling
{
    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;

    public PlatformBilling(SandboxServer sandbox)
    {
        (_sandbox, _database) = (sandbox, sandbox.Database);
        // The ON CONFLICT clause in Verify needs the UNIQUE on order_id. The amount is TEXT
        // because the SQLite provider binds a decimal as text, which keeps its digits exact.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS platform_payments (
                id INTEGER PRIMARY KEY, order_id TEXT NOT NULL UNIQUE, receipt_id TEXT NOT NULL, member_id INTEGER NOT NULL,
                product_id TEXT NOT NULL, currency TEXT NOT NULL, amount TEXT NOT NULL, paid_at INTEGER NOT NULL,
                finished INTEGER NOT NULL DEFAULT 0)
            """);
    }

    /// <summary>
    /// Columns are read by position, so the SELECT list and the getters must change together. The
    /// id is the primary key, so there is one row or none, and none gives null.
    /// </summary>
    public Payment? FindPayment(long payId) => _database.Query(
        $"SELECT id, receipt_id, member_id, product_id, paid_at, finished FROM platform_payments WHERE id = {payId}",
        row => new Payment(row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetString(3),
            row.GetInt64(4), row.GetBoolean(5)))
        .SingleOrDefault();

    internal void Map(PlatformApi api)
    {
        api.Get("/api/billing/v2/product", Product);
        api.Post("/api/billing/v2/verify", Verify);
        api.Post("/api/billing/v2/finish", Finish);
    }

    object Product(PlatformCall call)
    {
        call.Member();
        var name = NameOf(call.Text("inappId"));
        return new { name, detail = name, type = "Consumable" };
    }

    object Verify(PlatformCall call)
    {
        var member = call.Member();
        var productId = call.Text("storeId");
        // Called only for its refusal of an unknown product; the name is not needed here.
        NameOf(productId);
        // The product in the receipt must be the one in storeId: a receipt that decodes to
        // "A17/gem" gives order A17 for gem and is refused for any other product. The split stops
        // at the first slash, so only the product id may contain more.
        var orderId = OrderOf(call.Text("receipt"), productId);
        // Only digits and a decimal point are allowed: "4.99" passes, while "-4.99", "4,99" and
        // "1,000" are refused.
        if (!decimal.TryParse(call.Text("realPayAmount"), NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture, out var amount))
            throw PlatformRefusal.BadField("realPayAmount");

        // Not counted from 1: a record that outlives this database remembers the pay ids that it has been granted.
        var payId = RandomNumberGenerator.GetInt32(1, int.MaxValue) * 1000L + RandomNumberGenerator.GetInt32(1000);

        // Until it is finished a payment goes with its receipt, which stays on the device when the player changes account.
        _database.Execute($"""
            INSERT INTO platform_payments (id, order_id, receipt_id, member_id, product_id, currency, amount, paid_at)
            VALUES ({payId}, {orderId}, {RandomNumberGenerator.GetHexString(24)}, {member.Id}, {productId},
                    {call.Text("realPayCurrency")}, {amount}, {_sandbox.Clock.GetUtcNow().ToUnixTimeMilliseconds()})
            ON CONFLICT (order_id) DO UPDATE SET member_id = excluded.member_id WHERE NOT finished
            """);
        // The row is read back because a known order keeps its first pay id and receipt id, and
        // the ones just drawn are dropped. Verifying the same receipt again therefore reports the
        // same payment, with confirmed set once it is finished.
        var payment = FindPayment(_database.Number($"SELECT id FROM platform_payments WHERE order_id = {orderId}")!.Value)!;
        return new
        {
            receiptId = payment.ReceiptId,
            payId = payment.PayId,
            purchaseTime = payment.PaidAt,
            purchaseUserId = payment.MemberId,
            confirmed = payment.IsFinished,
        };
    }

    /// <summary>
    /// True means that the payment exists and belongs to the calling member. Finishing it again is
    /// also true, since SQLite counts a matched row even if its value stays the same.
    /// </summary>
    object Finish(PlatformCall call) => _database.Execute(
        $"UPDATE platform_payments SET finished = 1 WHERE id = {call.Number("payId")} AND member_id = {call.Member().Id}") > 0;

    /// <summary>
    /// Doubles as the check that a product is for sale: an id that is missing from the app's
    /// products is refused.
    /// </summary>
    string NameOf(string productId) =>
        _sandbox.Options.PlatformApp.Products.GetValueOrDefault(productId) ?? throw PlatformRefusal.InvalidProduct();

    /// <summary>The simulated store's receipt is "order id/product id" in URL-safe Base64.</summary>
    static string OrderOf(string receipt, string productId) =>
        Base64Url.IsValid(receipt)
        && Encoding.UTF8.GetString(Base64Url.DecodeFromChars(receipt)).Split('/', 2) is [{ Length: > 0 } orderId, var product]
        && product == productId
            ? orderId
            : throw PlatformRefusal.InvalidReceipt();
}
