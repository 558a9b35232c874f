/*
 * Answers the game client's shop calls and ties each store payment to one row of game_purchases.
 * Register makes an open row, whose pay_id is NULL; Cancel deletes it while it is open, and
 * Purchase closes it by writing the pay id into it. The evidence for a purchase comes from
 * PlatformBilling, so the platform must have recorded the payment before the client reports it
 * here. RegisterBirthday touches none of this and only passes a checked month to GameUsers.
 */
using System.Globalization;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;

namespace Mosk.Sandbox.Game;

/// <summary>Keeps the book of store purchases. It credits nothing for them: the client grants the goods.</summary>
sealed class ShopService : IGameService
{
    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;
    readonly GameUsers _users;
    readonly Wallets _wallets;
    readonly PlatformBilling _billing;

    public ShopService(SandboxServer sandbox)
    {
        (_sandbox, _database) = (sandbox, sandbox.Database);
        (_users, _wallets, _billing) = (sandbox.Get<GameUsers>(), sandbox.Get<Wallets>(), sandbox.Get<PlatformBilling>());
        // SQLite lets a UNIQUE column hold many NULLs, so any number of transactions can be open
        // at once, while one pay id can close only one of them.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_purchases (
                id TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE,
                shop_item_id TEXT NOT NULL, pay_id INTEGER UNIQUE)
            """);
    }

    public void AddMethods(MethodTable methods)
    {
        methods.Add<ShopRegisterPurchaseTransactionRequest, ShopRegisterPurchaseTransactionResponse>(
            "RegisterPurchaseTransaction", Register);
        methods.Add<ShopCancelPurchaseTransactionRequest, ShopCancelPurchaseTransactionResponse>(
            "CancelPurchaseTransaction", Cancel);
        methods.Add<ShopPurchaseRequest, ShopPurchaseResponse>("Purchase", Purchase);
        methods.Add<ShopRegisterBirthdayRequest, ShopRegisterBirthdayResponse>("RegisterBirthday", RegisterBirthday);
    }

    ShopRegisterPurchaseTransactionResponse Register(Caller caller, ShopRegisterPurchaseTransactionRequest request)
    {
        // The client must send this id back to cancel the transaction or to close it with a
        // payment.
        var id = Guid.NewGuid().ToString();
        _database.Execute($"INSERT INTO game_purchases VALUES ({id}, {caller.UserId}, {request.ShopItemId}, NULL)");
        return new ShopRegisterPurchaseTransactionResponse { TransactionId = id };
    }

    ShopCancelPurchaseTransactionResponse Cancel(Caller caller, ShopCancelPurchaseTransactionRequest request)
    {
        // An unknown id, another user's transaction and a closed one all match no row. The answer
        // is the same in each case, so a repeated cancel succeeds too.
        _database.Execute(
            $"DELETE FROM game_purchases WHERE id = {request.TransactionId} AND user_id = {caller.UserId} AND pay_id IS NULL");
        return new ShopCancelPurchaseTransactionResponse();
    }

    /// <summary>
    /// A payment closes one transaction. Its user may report it again, as a client does that quit before it saved.
    /// </summary>
    ShopPurchaseResponse Purchase(Caller caller, ShopPurchaseRequest request)
    {
        // The receipt is the proof, not the member: linking a provider between payment and report gives the player another.
        var payment =
            long.TryParse(request.PayId, CultureInfo.InvariantCulture, out var payId) ? _billing.FindPayment(payId) : null;
        // A pay id that is not a number ends here as well, because it leaves the payment null.
        // Receipt and product must both match the platform's record.
        if (payment == null || (payment.ReceiptId, payment.ProductId) != (request.Receipt, request.ProductId))
            throw new Refusal(ErrorCode.InvalidArgument, "The platform knows no such payment.");

        // OR IGNORE covers a pay id that another row already holds: the UNIQUE conflict then skips
        // the update instead of throwing. The number of changed rows is not looked at, because the
        // query below decides.
        _database.Execute($"""
            UPDATE OR IGNORE game_purchases SET pay_id = {payId}
            WHERE id = {request.TransactionId} AND user_id = {caller.UserId} AND pay_id IS NULL
            """);
        // What counts is who holds the pay id now, not whether the update changed a row. On a
        // second report it changes nothing, but the row closed by the first still names this user,
        // so the call succeeds again. Without such a row the result is null, which leads to the
        // refusal.
        if (_database.Text($"SELECT user_id FROM game_purchases WHERE pay_id = {payId}") != caller.UserId)
            throw new Refusal(ErrorCode.InvalidArgument, "The payment belongs to no transaction of this user.");

        // No amounts are passed, so no balance is written; the call only fills in the answer's
        // money fields.
        return _wallets.AddFree(caller.UserId, new ShopPurchaseResponse { Item = request.ProductId });
    }

    ShopRegisterBirthdayResponse RegisterBirthday(Caller caller, ShopRegisterBirthdayRequest request)
    {
        var today = _sandbox.Clock.GetUtcNow();
        // Tuples compare the year first and then the month. If it is month 5 in UTC, month 6 of
        // this year is refused, while month 5 and month 12 of last year pass.
        if ((request.Year, request.Month).CompareTo((today.Year, today.Month)) > 0)
            throw new Refusal(ErrorCode.InvalidBirthday, "The birthday is still to come.");

        _users.SetBirthday(caller.UserId, request.Year, request.Month);
        return new ShopRegisterBirthdayResponse { CommonResponse = new CommonResponse() };
    }
}
