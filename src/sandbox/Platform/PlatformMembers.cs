using System.Globalization;

namespace Mosk.Sandbox;

/// <summary>A member of the platform. <paramref name="UserId"/> is their id at the authentication service.</summary>
public sealed record Member(int Id, string UserId, string RegPath, long CreatedAt, bool HasLeft);

/// <summary>The platform's members, the devices on which they are logged in, and their consents.</summary>
public sealed class PlatformMembers
{
    const int FirstId = 100_001;

    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;

    public PlatformMembers(SandboxServer sandbox)
    {
        (_sandbox, _database) = (sandbox, sandbox.Database);
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS platform_members (
                id INTEGER PRIMARY KEY, user_id TEXT NOT NULL, reg_path TEXT NOT NULL, created_at INTEGER NOT NULL,
                gone_at INTEGER, ad_day INTEGER NOT NULL DEFAULT 0, ad_night INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS platform_logins (
                member_id INTEGER NOT NULL REFERENCES platform_members, udid TEXT NOT NULL, PRIMARY KEY (member_id, udid));
            """);
    }

    long Now => _sandbox.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The member whom the token was issued to, unless that device has logged out. One who has left is still found, because
    /// the game server is asked to delete their game with this token afterwards.
    /// </summary>
    public Member? FindByToken(string? accessToken) =>
        ReadToken(accessToken) is var (id, udid) && IsLoggedIn(id, udid) ? Find(id) : null;

    /// <summary>The user's member, if they have one that the platform has not deleted yet.</summary>
    public Member? FindByUser(string? userId) =>
        _database.Number($"SELECT id FROM platform_members WHERE user_id = {userId} AND (gone_at IS NULL OR gone_at > {Now})")
            is { } id
            ? Find(id)
            : null;

    public (bool Day, bool Night) ConsentsOf(int memberId) => _database
        .Query($"SELECT ad_day, ad_night FROM platform_members WHERE id = {memberId}",
            row => (row.GetBoolean(0), row.GetBoolean(1)))
        .Single();

    /// <summary>The user's member, new if need be. Coming back before the deletion is due takes the leave back.</summary>
    internal Member Enrol(IdToken user) => _database.Transaction(() =>
    {
        var known = FindByUser(user.UserId);
        var paths = user.Identities.Keys.Select(provider => "FIREBASE_" + provider.Split('.')[0])
            .DefaultIfEmpty("GUEST").ToList();
        var regPath = paths.Find(path => path == known?.RegPath) ?? paths[0];
        var id = known?.Id ?? _database.Number($"SELECT max(id) + 1 FROM platform_members") ?? FirstId;
        _database.Execute($"""
            INSERT INTO platform_members (id, user_id, reg_path, created_at) VALUES ({id}, {user.UserId}, {regPath}, {Now})
            ON CONFLICT DO UPDATE SET reg_path = excluded.reg_path, gone_at = NULL
            """);
        return Find(id);
    });

    internal bool IsLoggedIn(long memberId, string udid) =>
        _database.Number($"SELECT 1 FROM platform_logins WHERE member_id = {memberId} AND udid = {udid}") is not null;

    /// <summary>Returns an access token, which holds until that device logs out.</summary>
    internal string LogIn(Member member, string udid)
    {
        _database.Execute($"INSERT OR IGNORE INTO platform_logins VALUES ({member.Id}, {udid})");
        return _sandbox.Tokens.Issue(TokenKind.PlatformAccess, $"{member.Id}/{udid}");
    }

    internal bool LogOut(string? accessToken) =>
        ReadToken(accessToken) is var (id, udid)
        && _database.Execute($"DELETE FROM platform_logins WHERE member_id = {id} AND udid = {udid}") > 0;

    /// <summary>Returns when the member will be gone, in Unix milliseconds.</summary>
    internal long Leave(Member member, TimeSpan grace)
    {
        var goneAt = Now + (long)grace.TotalMilliseconds;
        _database.Execute($"UPDATE platform_members SET gone_at = {goneAt} WHERE id = {member.Id}");
        return goneAt;
    }

    internal void SetConsents(Member member, bool day, bool night) =>
        _database.Execute($"UPDATE platform_members SET ad_day = {day}, ad_night = {night} WHERE id = {member.Id}");

    (long MemberId, string Udid)? ReadToken(string? accessToken) =>
        _sandbox.Tokens.Read(TokenKind.PlatformAccess, accessToken)?.Split('/', 2) is [var id, var udid]
            ? (long.Parse(id, CultureInfo.InvariantCulture), udid)
            : null;

    Member Find(long id) => _database.Query(
        $"SELECT id, user_id, reg_path, created_at, gone_at FROM platform_members WHERE id = {id}",
        row => new Member(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt64(3), !row.IsDBNull(4))).Single();
}
