/*
 * Stores the users' money as one row for each user and purse, and reports it in answer messages.
 * AddFree goes through the purses, reads each balance, writes it if it changes, and hands the
 * figures to Report, which finds the fields by name. The names of the Purse members serve both as
 * stored keys and as the start of field names, so renaming one breaks both.
 */
using Drasks.Common.Proto;
using Google.Protobuf;

namespace Mosk.Sandbox.Game;

/// <summary>The six balances of a user. The schema's money fields are named after them.</summary>
enum Purse { PaidStone, FreeStone, PaidRuby, FreeRuby, PaidDia, FreeDia }

/// <summary>The users' money. Every balance starts at 0.</summary>
sealed class Wallets
{
    readonly SandboxDatabase _database;

    public Wallets(SandboxServer sandbox)
    {
        _database = sandbox.Database;
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_balances (
                user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE, purse TEXT NOT NULL, amount INTEGER NOT NULL,
                PRIMARY KEY (user_id, purse))
            """);
    }

    /// <summary>
    /// A purse has no row until its first change, and a missing row counts as 0.
    /// </summary>
    public long Balance(string userId, Purse purse) =>
        _database.Number($"SELECT amount FROM game_balances WHERE user_id = {userId} AND purse = {purse.ToString()}") ?? 0;

    /// <summary>Adds to the free balances, and reports every balance's change in the money fields of the answer.</summary>
    public T AddFree<T>(string userId, T answer, long stone = 0, long ruby = 0, long dia = 0) where T : IMessage
    {
        foreach (var purse in Enum.GetValues<Purse>())
        {
            // The paid purses fall through to 0, so they are reported but not changed.
            var change = purse switch { Purse.FreeStone => stone, Purse.FreeRuby => ruby, Purse.FreeDia => dia, _ => 0 };
            var before = Balance(userId, purse);
            var after = before + change;
            // A sum that overflows wraps round and moves the wrong way: long.MaxValue plus 1 is
            // negative, so the balance falls although the change is positive, and the two
            // comparisons differ.
            if (after < before != change < 0)
                throw new Refusal(ErrorCode.InvalidArgument, "The balance cannot hold that amount.");
            if (change != 0)
                _database.Execute($"INSERT OR REPLACE INTO game_balances VALUES ({userId}, {purse.ToString()}, {after})");

            Report(answer, $"{purse}Amount", change);
            Report(answer, $"{purse}BeforeAmount", before);
            Report(answer, $"{purse}AfterAmount", after);
        }

        return answer;
    }

    /// <summary>
    /// An answer without the named field is left as it is, so a message may have only some of the
    /// money fields. A field that matches must be an int64, because the accessor casts the boxed
    /// long.
    /// </summary>
    static void Report(IMessage answer, string property, long value) =>
        answer.Descriptor.Fields.InDeclarationOrder().FirstOrDefault(field => field.PropertyName == property)
            ?.Accessor.SetValue(answer, value);
}
