using System.Security.Cryptography;
using Drasks.Common.Proto;

namespace Mosk.Sandbox.Game;

/// <summary>The game accounts. Every other table of the game server hangs on this one and loses its rows with the user.</summary>
sealed class GameUsers
{
    const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    const int IdLength = 10;

    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;

    public GameUsers(SandboxServer sandbox)
    {
        (_sandbox, _database) = (sandbox, sandbox.Database);
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_users (
                id TEXT PRIMARY KEY, created_at INTEGER NOT NULL,
                birth_year INTEGER NOT NULL DEFAULT 0, birth_month INTEGER NOT NULL DEFAULT 0)
            """);
    }

    public string Create(string? id = null)
    {
        id ??= RandomNumberGenerator.GetString(IdLetters, IdLength);
        _database.Execute($"INSERT INTO game_users (id, created_at) VALUES ({id}, {_sandbox.UnixNow})");
        return id;
    }

    public bool Exists(string id) => CreatedAt(id) != null;

    public long? CreatedAt(string id) => _database.Number($"SELECT created_at FROM game_users WHERE id = {id}");

    /// <summary>The user whom the token was issued to. Refuses the call for a forged token or a deleted user.</summary>
    public string Authenticate(TokenKind kind, string? token)
    {
        var id = _sandbox.Tokens.Read(kind, token)
            ?? throw Refusal.Unauthenticated(kind == TokenKind.GameSession ? "auth" : "custom");
        return Exists(id) ? id : throw new Refusal(ErrorCode.UserDeleted, "The account has been deleted.");
    }

    public (int Year, int Month) BirthdayOf(string id) => _database
        .Query($"SELECT birth_year, birth_month FROM game_users WHERE id = {id}", row => (row.GetInt32(0), row.GetInt32(1)))
        .Single();

    public void SetBirthday(string id, int year, int month) =>
        _database.Execute($"UPDATE game_users SET birth_year = {year}, birth_month = {month} WHERE id = {id}");

    public void Delete(string id) => _database.Execute($"DELETE FROM game_users WHERE id = {id}");
}
