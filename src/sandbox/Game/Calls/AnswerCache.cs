using Google.Protobuf;

namespace Mosk.Sandbox.Game;

/// <summary>
/// Each user's latest answers by request id, so that the retry of a call whose answer was lost does not take effect twice.
/// It is written in the call's own transaction, and so holds across a restart too.
/// </summary>
sealed class AnswerCache
{
    const int AnswersPerUser = 64;

    readonly SandboxDatabase _database;

    public AnswerCache(SandboxServer sandbox)
    {
        _database = sandbox.Database;
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_answers (
                serial INTEGER PRIMARY KEY, user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE,
                method TEXT NOT NULL, request_id TEXT NOT NULL, answer BLOB NOT NULL, UNIQUE (user_id, method, request_id))
            """);
    }

    public (T Response, bool WasCached) Answer<T>(string userId, string method, string? requestId, Func<T> answer)
        where T : IMessage, new()
    {
        if (userId == "" || string.IsNullOrEmpty(requestId))
            return (answer(), false);

        var earlier = _database.Query(
            $"SELECT answer FROM game_answers WHERE user_id = {userId} AND method = {method} AND request_id = {requestId}",
            row => (byte[])row[0]);
        if (earlier is [var bytes])
        {
            var repeated = new T();
            repeated.MergeFrom(bytes);
            return (repeated, true);
        }

        // Selected through the user's row, which the call may just have deleted.
        var response = answer();
        _database.Execute($"""
            INSERT INTO game_answers (user_id, method, request_id, answer)
                SELECT id, {method}, {requestId}, {response.ToByteArray()} FROM game_users WHERE id = {userId};
            DELETE FROM game_answers WHERE serial IN (
                SELECT serial FROM game_answers WHERE user_id = {userId} ORDER BY serial DESC LIMIT -1 OFFSET {AnswersPerUser})
            """);
        return (response, false);
    }
}
