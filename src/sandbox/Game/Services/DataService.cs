/*
 * Stores each user's texts under a main and a sub category and passes money calls on to Wallets.
 * The constructor creates game_saves, and AddMethods binds the handlers to their call names. Save
 * writes rows that Load and LoadMainCategory read back through ReadText, while the money handlers
 * leave that table alone. Handlers take the user from the caller, not from the request, so a
 * request cannot name another user's rows.
 */
using Drasks.Common.Proto.Api;
using Google.Protobuf.WellKnownTypes;
using Microsoft.Data.Sqlite;

namespace Mosk.Sandbox.Game;

/// <summary>Keeps each user's saved texts and money.</summary>
sealed class DataService : IGameService
{
    // The schema lets an answer name no more of the texts that were saved.
    const int MostListedSaves = 5;

    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;
    readonly Wallets _wallets;

    public DataService(SandboxServer sandbox)
    {
        (_sandbox, _database, _wallets) = (sandbox, sandbox.Database, sandbox.Get<Wallets>());
        // The three-part key holds one text per user and category pair, which Save relies on to
        // overwrite and Load to find at most one row.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_saves (
                user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE, main TEXT NOT NULL, sub TEXT NOT NULL,
                data TEXT NOT NULL, saved_at INTEGER NOT NULL, PRIMARY KEY (user_id, main, sub))
            """);
    }

    public void AddMethods(MethodTable methods)
    {
        methods.Add<SaveRequest, SaveResponse>("Save", Save);
        methods.Add<LoadRequest, LoadResponse>("Load", Load);
        methods.Add<LoadMainCategoryRequest, LoadMainCategoryResponse>("LoadMainCategory", LoadMainCategory);
        methods.Add<UpdateFreeMoneyRequest, UpdateFreeMoneyResponse>("UpdateFreeMoney", UpdateFreeMoney);
        methods.Add<UpdateMoneyRequest, UpdateMoneyResponse>("UpdateMoney", UpdateMoney);
        methods.Add<Empty, LoadMoneyResponse>("LoadMoney", LoadMoney);
    }

    SaveResponse Save(Caller caller, SaveRequest request)
    {
        // Read once for the whole batch, so that the rows and the answer's SaveTime carry the same
        // time.
        var now = _sandbox.UnixNow;
        foreach (var text in request.SaveRequestDatas)
        {
            // A pair that is already stored is replaced. If one request names a pair twice, the
            // later text stays.
            _database.Execute($"""
                INSERT OR REPLACE INTO game_saves
                VALUES ({caller.UserId}, {text.MainCategory}, {text.SubCategory}, {text.Data}, {now})
                """);
        }

        // The limit cuts the answer, not the saving: of seven texts, seven are stored and the
        // first five are named.
        var listed = request.SaveRequestDatas.Take(MostListedSaves)
            .Select(text => new SaveResponseData { MainCategory = text.MainCategory, SubCategory = text.SubCategory });
        return new SaveResponse { SaveResponseDatas = { listed }, SaveTime = now };
    }

    LoadResponse Load(Caller caller, LoadRequest request)
    {
        var saved = _database.Query($"""
            SELECT main, sub, data, saved_at FROM game_saves
            WHERE user_id = {caller.UserId} AND main = {request.MainCategory} AND sub = {request.SubCategory}
            """, ReadText);

        // An answer without the record is a failed load to the client; "nothing saved yet" is one with empty data.
        var nothing = new LoadDataInfo { MainCategory = request.MainCategory, SubCategory = request.SubCategory };
        return new LoadResponse { LoadDataInfo = saved.SingleOrDefault(nothing) };
    }

    /// <summary>
    /// Distinct keeps a category that is asked for twice from being listed twice. Categories come
    /// in the order of the request, with their texts sorted by sub category. One without texts adds
    /// nothing, whereas Load answers with an empty record.
    /// </summary>
    LoadMainCategoryResponse LoadMainCategory(Caller caller, LoadMainCategoryRequest request) => new()
    {
        LoadDataInfos =
        {
            request.MainCategory.Distinct().SelectMany(main => _database.Query(
                $"""
                SELECT main, sub, data, saved_at FROM game_saves
                WHERE user_id = {caller.UserId} AND main = {main} ORDER BY sub
                """,
                ReadText)),
        },
    };

    /// <summary>
    /// The amounts go to AddFree in the order stone, ruby, dia. Swapping them would still compile
    /// but change the wrong balances.
    /// </summary>
    UpdateFreeMoneyResponse UpdateFreeMoney(Caller caller, UpdateFreeMoneyRequest request) => _wallets.AddFree(
        caller.UserId, new UpdateFreeMoneyResponse(), request.FreeStoneAmount, request.FreeRubyAmount, request.FreeDiaAmount);

    // The game reads its gold and gems back from the free balances, so that is where a change goes.
    UpdateMoneyResponse UpdateMoney(Caller caller, UpdateMoneyRequest request) =>
        _wallets.AddFree(caller.UserId, new UpdateMoneyResponse(), request.StoneAmount, request.RubyAmount, request.DiaAmount);

    /// <summary>
    /// Paid and free balances are reported apart, so a change made by UpdateMoney shows up in the
    /// free amounts here.
    /// </summary>
    LoadMoneyResponse LoadMoney(Caller caller, Empty request) => new()
    {
        PaidStoneAmount = _wallets.Balance(caller.UserId, Purse.PaidStone),
        FreeStoneAmount = _wallets.Balance(caller.UserId, Purse.FreeStone),
        PaidRubyAmount = _wallets.Balance(caller.UserId, Purse.PaidRuby),
        FreeRubyAmount = _wallets.Balance(caller.UserId, Purse.FreeRuby),
        PaidDiaAmount = _wallets.Balance(caller.UserId, Purse.PaidDia),
        FreeDiaAmount = _wallets.Balance(caller.UserId, Purse.FreeDia),
    };

    /// <summary>
    /// Reads by position, so both queries must select main, sub, data and saved_at in this order.
    /// </summary>
    static LoadDataInfo ReadText(SqliteDataReader row) => new()
    {
        MainCategory = row.GetString(0),
        SubCategory = row.GetString(1),
        Data = row.GetString(2),
        SaveTime = row.GetInt64(3),
    };
}
