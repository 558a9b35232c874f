/*
 * Moves a game account to another client in two steps. First the client proves its claim, by a
 * linked platform member or by a password, and Offer gives it a one-time token. Execute then swaps
 * that token for a game account token, which AuthService.Login accepts. Link and SetPassword
 * prepare the proofs, and Link also makes an offer when the member already belongs to another
 * account. The three tables lose their rows with the user.
 */
using System.Security.Cryptography;
using System.Text;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;

namespace Mosk.Sandbox.Game;

/// <summary>
/// Binds game accounts to the platform members who signed in with a provider, or to a password, and hands them over.
/// </summary>
sealed class MigrationService : IGameService
{
    const long HandoverLifetime = 10 * TimeSpan.MillisecondsPerMinute;
    /// <summary>
    /// The rounds are not stored beside the hash, so changing this number makes the passwords
    /// already stored fail to match.
    /// </summary>
    const int PasswordRounds = 100_000;

    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;
    readonly GameUsers _users;
    readonly PlatformMembers _members;

    public MigrationService(SandboxServer sandbox)
    {
        (_sandbox, _database, _users, _members) =
            (sandbox, sandbox.Database, sandbox.Get<GameUsers>(), sandbox.Get<PlatformMembers>());
        // A member of a provider leads to one account, though an account may have several members.
        // Keying the other two tables by user leaves room for one password and one open handover
        // per account.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_links (
                provider INTEGER NOT NULL, member_id INTEGER NOT NULL,
                user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE, PRIMARY KEY (provider, member_id));
            CREATE TABLE IF NOT EXISTS game_passwords (
                user_id TEXT PRIMARY KEY REFERENCES game_users ON DELETE CASCADE, salt BLOB NOT NULL, hash BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS game_handovers (
                user_id TEXT PRIMARY KEY REFERENCES game_users ON DELETE CASCADE, token_hash BLOB NOT NULL,
                ends_at INTEGER NOT NULL)
            """);
    }

    public void AddMethods(MethodTable methods)
    {
        methods.Add<MigrationExecuteRequest, MigrationExecuteResponse>("Execute", Execute);
        methods.Add<MigrationSetPasswordRequest, MigrationSetPasswordResponse>(
            "SetPassword", (caller, request) => SetPassword(caller.UserId, request.Password));
        methods.Add<MigrationMigratePasswordRequest, MigrationMigrateResponse>("MigratePassword", MigratePassword);
        methods.Add<MigrationLinkAppleRequest, MigrationLinkResponse>(
            "LinkApple", (caller, request) => Link(caller, ProviderType.Apple, request.Info?.IdToken));
        // The caller is ignored, since the platform token decides which account is handed over.
        methods.Add<MigrationMigrateAppleRequest, MigrationMigrateResponse>(
            "MigrateApple", (_, request) => Migrate(ProviderType.Apple, request.Info?.IdToken));
        methods.Add<MigrationLinkGoogleRequest, MigrationLinkResponse>(
            "LinkGoogle", (caller, request) => Link(caller, ProviderType.Google, request.Info?.IdToken));
        methods.Add<MigrationMigrateGoogleRequest, MigrationMigrateResponse>(
            "MigrateGoogle", (_, request) => Migrate(ProviderType.Google, request.Info?.IdToken));
    }

    /// <summary>
    /// Success is true even when the member has no linked account. The client can tell that case by
    /// the unset LinkedUserId and OnetimeToken.
    /// </summary>
    MigrationMigrateResponse Migrate(ProviderType provider, string? platformToken) =>
        LinkedUser(provider, MemberOf(platformToken)) is { } userId ? Offer(userId) : new() { Success = true };

    MigrationLinkResponse Link(Caller caller, ProviderType provider, string? platformToken)
    {
        var memberId = MemberOf(platformToken);
        // The link stays with its owner. Success is left false, and the answer carries a token
        // with which the client can take over the owner's account instead.
        if (LinkedUser(provider, memberId) is { } owner && owner != caller.UserId)
            return new MigrationLinkResponse { LinkedUserId = owner, OnetimeToken = Offer(owner).OnetimeToken };

        // Here the member is either unlinked or already linked to the caller, and IGNORE lets the
        // second case succeed without a change.
        _database.Execute($"INSERT OR IGNORE INTO game_links VALUES ({(int)provider}, {memberId}, {caller.UserId})");
        return new MigrationLinkResponse { Success = true, LinkedUserId = caller.UserId };
    }

    MigrationExecuteResponse Execute(Caller caller, MigrationExecuteRequest request)
    {
        // Called for its refusal alone: the platform token must belong to a member, but which one
        // does not matter here.
        MemberOf(request.PlenkIDToken);
        // The table holds digests, so the token is digested before the search. A token that is
        // unknown, used, replaced or expired finds no row and gets the same refusal.
        var userId = _database.Text($"""
            SELECT user_id FROM game_handovers WHERE token_hash = {Digest(request.OnetimeToken)} AND ends_at > {_sandbox.UnixNow}
            """) ?? throw Refusal.Unauthenticated("one-time");
        // Makes the token work once. The user id is the table's key, so this removes just the
        // handover that was found.
        _database.Execute($"DELETE FROM game_handovers WHERE user_id = {userId}");
        return new MigrationExecuteResponse { Token = _sandbox.Tokens.Issue(TokenKind.GameAccount, userId) };
    }

    MigrationSetPasswordResponse SetPassword(string userId, string password)
    {
        // A fresh salt for each password; it is stored with the hash because checking needs the
        // same one.
        var salt = RandomNumberGenerator.GetBytes(16);
        _database.Execute($"INSERT OR REPLACE INTO game_passwords VALUES ({userId}, {salt}, {Stretch(password, salt)})");
        return new MigrationSetPasswordResponse();
    }

    /// <summary>
    /// Should the test account be deleted, the next request for it makes it again with its
    /// configured or generated password.
    /// </summary>
    MigrationMigrateResponse MigratePassword(Caller caller, MigrationMigratePasswordRequest request)
    {
        // Made when it is first asked for, so that no start of the game pays for hashing its password.
        if (request.UserId == _sandbox.Options.TestAccount.UserId && !_users.Exists(request.UserId))
            SetPassword(_users.Create(request.UserId), _sandbox.TestAccountPassword);

        // The list is empty for an unknown user and for one without a password. The one-element
        // pattern below then fails, and the refusal is the same as for a wrong password.
        var stored = _database.Query(
            $"SELECT salt, hash FROM game_passwords WHERE user_id = {request.UserId}", row => ((byte[])row[0], (byte[])row[1]));
        return stored is [var (salt, hash)] && CryptographicOperations.FixedTimeEquals(hash, Stretch(request.Password, salt))
            ? Offer(request.UserId)
            : throw new Refusal(ErrorCode.PasswordMigrationFailed, "The user id or the password is wrong.");
    }

    /// <summary>Hands out the one token that takes the account over; an earlier one no longer does.</summary>
    MigrationMigrateResponse Offer(string userId)
    {
        // 32 hex digits, or 128 random bits. The plain token exists in the answer alone, as the
        // table gets its digest.
        var token = RandomNumberGenerator.GetHexString(32);
        _database.Execute(
            $"INSERT OR REPLACE INTO game_handovers VALUES ({userId}, {Digest(token)}, {_sandbox.UnixNow + HandoverLifetime})");
        return new MigrationMigrateResponse { Success = true, LinkedUserId = userId, OnetimeToken = token };
    }

    /// <summary>
    /// Turns a token that matches no member into a refusal, so callers can count on having an id.
    /// </summary>
    int MemberOf(string? platformToken) => _members.FindByToken(platformToken)?.Id ?? throw Refusal.Unauthenticated("platform");

    string? LinkedUser(ProviderType provider, int memberId) =>
        _database.Text($"SELECT user_id FROM game_links WHERE provider = {(int)provider} AND member_id = {memberId}");

    /// <summary>
    /// Has no salt because Execute must find the row by the digest alone.
    /// </summary>
    static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
