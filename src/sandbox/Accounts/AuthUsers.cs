using System.Security.Cryptography;

namespace Mosk.Sandbox;

/// <summary>The users of the authentication service. A provider's account belongs to at most one of them.</summary>
sealed class AuthUsers
{
    readonly SandboxDatabase _database;

    public AuthUsers(SandboxServer sandbox)
    {
        _database = sandbox.Database;
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS auth_users (id TEXT PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS auth_identities (
                provider TEXT NOT NULL, subject TEXT NOT NULL, user_id TEXT NOT NULL REFERENCES auth_users ON DELETE CASCADE,
                PRIMARY KEY (provider, subject), UNIQUE (user_id, provider));
            """);
    }

    public string Create()
    {
        var id = RandomNumberGenerator.GetHexString(28, lowercase: true);
        _database.Execute($"INSERT INTO auth_users VALUES ({id})");
        return id;
    }

    public bool Exists(string userId) => _database.Text($"SELECT id FROM auth_users WHERE id = {userId}") is not null;

    public string? OwnerOf(string provider, string subject) =>
        _database.Text($"SELECT user_id FROM auth_identities WHERE provider = {provider} AND subject = {subject}");

    public Dictionary<string, string> IdentitiesOf(string userId) => _database
        .Query($"SELECT provider, subject FROM auth_identities WHERE user_id = {userId}",
            row => (row.GetString(0), row.GetString(1)))
        .ToDictionary();

    public void Link(string userId, string provider, string subject) =>
        _database.Execute($"INSERT INTO auth_identities VALUES ({provider}, {subject}, {userId})");

    public bool Unlink(string userId, string provider) =>
        _database.Execute($"DELETE FROM auth_identities WHERE user_id = {userId} AND provider = {provider}") > 0;

    public void Delete(string userId) => _database.Execute($"DELETE FROM auth_users WHERE id = {userId}");
}
