using Drask;
using Drask.Common.Network;
using Drask.Network;
using Google.Protobuf;

namespace Mosk.System;

partial class DataBridge
{
    public const string ServerMainCategry_PlayerData = "player_data";
    public const string ServerSubCategry_PlayerData = "common";

    /// <summary>The server's balances by item key, as they will be once every money update under way has arrived.</summary>
    static Dictionary<string, int> _cacheCurrencyData
    {
        get => Host.Current.State<ServerState>().Balances;
        set => Host.Current.State<ServerState>().Balances = value;
    }

    /// <summary>The server knows the player by the session, so the user id is not sent.</summary>
    public static async Task<bool> SaveToServer(string? InUserID, string InJson)
    {
        var item = DraskHelper.SetSaveRequestData(
            ServerMainCategry_PlayerData, ServerSubCategry_PlayerData, InJson, "empty description");
        return await Answer(() => Api.Data.SaveAsync(DraskHelper.CreateSaveRequestData([item]))) is not null;
    }

    public static async Task<(bool Ok, string Text)> LoadFromServer(string InUserID)
    {
        var response = await Answer(() => Api.Data.LoadAsync(ServerMainCategry_PlayerData, ServerSubCategry_PlayerData));
        return response?.LoadDataInfo is { } info ? (true, info.Data) : (false, "");
    }

    /// <summary>Sends the change of gold and gems since the last known balances.</summary>
    public static async Task<bool> SaveServerCurrency(PlayerData InPlayerData)
    {
        var balances = _cacheCurrencyData;
        if (balances.Count == 0)
            return false;

        var inventory = InPlayerData.GetInventory();
        var gold = (long)inventory.GetCount(Define.ITEM_KEY_GOLD) - balances[Define.ITEM_KEY_GOLD];
        var gems = (long)inventory.GetCount(Define.ITEM_KEY_JEWEL) - balances[Define.ITEM_KEY_JEWEL];
        if (gold == 0 && gems == 0)
            return true;

        // Counted before it is sent, so that an overlapping save does not send the same difference again.
        Shift(balances, gold, gems);
        if (await Answer(() => Api.Data.UpdateMoneyAsync(gems, 0, gold, "")) is not null)
            return true;

        Shift(balances, -gold, -gems);
        return false;
    }

    public static Task<DraskHelper.ServerMoneyData?> LoadServerCurrency() => DraskHelper.LoadServerMoney();

    /// <summary>
    /// Takes up to that much of what the loaded record held beyond the server's balance. The record and the money travel in
    /// two calls, and the game may have ended between them.
    /// </summary>
    internal static int TakeShortfall(string itemKey, int most)
    {
        var shortfalls = Host.Current.State<ServerState>().Shortfalls;
        var missing = shortfalls.GetValueOrDefault(itemKey);
        var taken = (int)Math.Min(missing, most);
        shortfalls[itemKey] = missing - taken;
        return taken;
    }

    /// <summary>
    /// Sends no money until the server has taken a record. Paid gems that arrived without the record of their grant would be
    /// granted again after the next load.
    /// </summary>
    internal static void HoldMoneyForRecord() => Host.Current.State<ServerState>().IsMoneyHeld = true;

    static async Task<bool> SaveWithMoney(PlayerData player, string json)
    {
        var state = Host.Current.State<ServerState>();
        var record = SaveToServer(player.GetUserID(), json);
        if (state.IsMoneyHeld && !await record)
            return false;

        // As a rule both calls join the queue at once. A load asked for next then finds the balances that go with the record.
        state.IsMoneyHeld = false;
        var money = SaveServerCurrency(player);
        return await record & await money;
    }

    static async Task<LoadResult> LoadWithMoney(string userID)
    {
        // A new dictionary, so that a late failure of the last account's money update cannot touch this one's balances.
        var balances = _cacheCurrencyData = [];
        var shortfalls = Host.Current.State<ServerState>().Shortfalls = [];
        var result = Parse(await LoadFromServer(userID));
        if (result.IsFailed || await LoadServerCurrency() is not { } money)
            return LoadResult.Failed;

        balances[Define.ITEM_KEY_GOLD] = int.CreateSaturating(money.FreeStoneAmount);
        balances[Define.ITEM_KEY_JEWEL] = int.CreateSaturating(money.FreeDiaAmount);
        foreach (var item in result.Record?.InventoryAttribute ?? [])
        {
            var balance = balances.GetValueOrDefault(item.Key, item.Quantity);
            shortfalls[item.Key] = Math.Max((long)item.Quantity - balance, 0);
            item.Quantity = balance;
        }

        return result;
    }

    static void Shift(Dictionary<string, int> balances, long gold, long gems)
    {
        balances[Define.ITEM_KEY_GOLD] = int.CreateSaturating(balances[Define.ITEM_KEY_GOLD] + gold);
        balances[Define.ITEM_KEY_JEWEL] = int.CreateSaturating(balances[Define.ITEM_KEY_JEWEL] + gems);
    }

    /// <summary>The response of a call, or null when it ended in an error, which the error policy has then dealt with.</summary>
    static async Task<TResponse?> Answer<TRequest, TResponse>(Func<Task<IApiRequest<TRequest, TResponse>>> call)
        where TRequest : class, IMessage
        where TResponse : class, IMessage
    {
        try
        {
            return (await call()).Response;
        }
        catch (Exception exception)
        {
            Log.Warn($"A call for the player record failed: {exception.Message}");
            return null;
        }
    }

    sealed class ServerState
    {
        public Dictionary<string, int> Balances = [];
        public Dictionary<string, long> Shortfalls = [];
        public bool IsMoneyHeld;
    }
}
