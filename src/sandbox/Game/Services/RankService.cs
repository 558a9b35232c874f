/*
 * Ranks users and built-in rivals by score within a grade of one season. UpdateGrade registers a
 * user, and Update refuses to score anyone who has not been through it. Entries joins the rivals
 * to the rows of game_ranks at each call, and List and EntryOf work on that joined list. An
 * unknown season gives an empty list or a result code, not a refused call.
 */
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;

namespace Mosk.Sandbox.Game;

/// <summary>One sample season with three grades and a few rivals. Challenges and tickets are not limited.</summary>
sealed class RankService : IGameService
{
    const string Season = "boss_season_1";

    /// <summary>
    /// The grades that UpdateGrade accepts. No rival is in "boss_3", so its ranking is empty until
    /// a user joins it.
    /// </summary>
    static readonly string[] Grades = ["boss_1", "boss_2", "boss_3"];

    /// <summary>
    /// Kept out of the table, so score updates do not touch them.
    /// </summary>
    static readonly Entry[] Rivals =
    [
        new("rival-1", "boss_1", "Fern", 1000),
        new("rival-2", "boss_1", "Bramble", 450),
        new("rival-3", "boss_2", "Sorrel", 2400),
    ];

    readonly SandboxDatabase _database;

    public RankService(SandboxServer sandbox)
    {
        _database = sandbox.Database;
        // One row per user and no season column: a user has one grade at a time, and the rows
        // count for whatever Season names.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_ranks (
                user_id TEXT PRIMARY KEY REFERENCES game_users ON DELETE CASCADE, grade TEXT NOT NULL,
                profile TEXT NOT NULL DEFAULT '', score INTEGER NOT NULL DEFAULT 0)
            """);
    }

    public void AddMethods(MethodTable methods)
    {
        methods.Add<ListRequest, ListResponse>("List", List);
        methods.Add<UpdateRequest, UpdateResponse>(
            "Update", (caller, request) => new() { ResultCode = (int)Update(caller, request) });
        // An unknown season and an unregistered user both give an empty grade.
        methods.Add<GetGradeRequest, GetGradeResponse>(
            "GetGrade", (caller, request) => new() { Grade = EntryOf(caller, request.Season)?.Grade ?? "" });
        methods.Add<UpdateGradeRequest, UpdateGradeResponse>(
            "UpdateGrade", (caller, request) => new() { ResultCode = (int)UpdateGrade(caller, request) });
    }

    ListResponse List(Caller caller, ListRequest request)
    {
        var entries = Entries(request.Season);
        // The rank is the place in the sorted list, so equal scores get different ranks. The sort
        // is stable and rivals come first in Entries: a user with 450 in "boss_1" is third, behind
        // Bramble.
        var ranking = entries.Where(entry => entry.Grade == request.Grade).OrderByDescending(entry => entry.Score)
            .Select((entry, index) =>
                new RankingInfo { UserId = entry.UserId, Profile = entry.Profile, Score = entry.Score, Rank = index + 1 })
            .ToList();
        // Null when the caller is not in the requested grade, which the answer shows as rank 0 and
        // score 0.
        var mine = ranking.Find(info => info.UserId == caller.UserId);
        return new ListResponse
        {
            Season = request.Season,
            Grade = request.Grade,
            RankingInfos = { ranking },
            MyRank = mine?.Rank ?? 0,
            MyScore = mine?.Score ?? 0,
            SeasonTotalUserCount = entries.Count,
            GradeUserCount =
            {
                entries.CountBy(entry => entry.Grade)
                    .Select(grade => new GradeUserCount { GradeID = grade.Key, UserCount = grade.Value }),
            },
        };
    }

    RankResultType Update(Caller caller, UpdateRequest request)
    {
        if (request.Season != Season)
            return RankResultType.SeasonNotFound;
        if (EntryOf(caller, Season) is not { } entry)
            return RankResultType.Unregistered;

        // With 450 stored and 300 sent, AddForce gives 300, AddSum 750 and any other type keeps
        // 450. The sum is made in Int128 and clamped, so it stops at the limits of long and does
        // not wrap round.
        var score = (RankAddType)request.AddType switch
        {
            RankAddType.AddForce => request.Score,
            RankAddType.AddSum => long.CreateSaturating((Int128)entry.Score + request.Score),
            _ => Math.Max(entry.Score, request.Score),
        };
        // The profile is replaced even when the score stays as it was.
        _database.Execute($"UPDATE game_ranks SET score = {score}, profile = {request.Profile} WHERE user_id = {caller.UserId}");
        return RankResultType.Success;
    }

    RankResultType UpdateGrade(Caller caller, UpdateGradeRequest request)
    {
        if (request.Season != Season)
            return RankResultType.SeasonNotFound;
        if (!Grades.Contains(request.Grade))
            return RankResultType.GradeNotFound;

        // The first call starts the user with score 0 and an empty profile, from the column
        // defaults. A later one changes the grade and keeps both.
        _database.Execute($"""
            INSERT INTO game_ranks (user_id, grade) VALUES ({caller.UserId}, {request.Grade})
            ON CONFLICT DO UPDATE SET grade = excluded.grade
            """);
        return RankResultType.Success;
    }

    Entry? EntryOf(Caller caller, string season) => Entries(season).Find(entry => entry.UserId == caller.UserId);

    /// <summary>
    /// A season other than the sample one is answered without a query. The selected columns must
    /// keep the order of Entry's parameters.
    /// </summary>
    List<Entry> Entries(string season) => season != Season ? [] :
    [
        .. Rivals,
        .. _database.Query($"SELECT user_id, grade, profile, score FROM game_ranks",
            row => new Entry(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3))),
    ];

    sealed record Entry(string UserId, string Grade, string Profile, long Score);
}
