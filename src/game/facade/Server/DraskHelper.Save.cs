using Drask.Common.Network;
using Drask.Master;
using Drasks.Common.Proto.Api;

namespace Drask;

// Save requests, the server's money balances, and the texts of the master data.
public static partial class DraskHelper
{
    public static SaveRequestData SetSaveRequestData(string maincategory, string subcategory, string data, string description) =>
        new() { MainCategory = maincategory, SubCategory = subcategory, Data = data, Description = description };

    public static SaveRequest CreateSaveRequestData(List<SaveRequestData> saveItemDatas) =>
        new() { SaveRequestDatas = { saveItemDatas } };

    /// <summary>Null, with the cause logged, when the balances could not be had.</summary>
    public static async Task<ServerMoneyData?> LoadServerMoney(CancellationToken ct = default)
    {
        try
        {
            var money = (await Api.Data.LoadMoneyAsync(ct)).Response ?? throw new InvalidOperationException("No answer.");
            return new ServerMoneyData(
                money.PaidDiaAmount, money.PaidRubyAmount, money.PaidStoneAmount,
                money.FreeDiaAmount, money.FreeRubyAmount, money.FreeStoneAmount);
        }
        catch (Exception exception)
        {
            Log.Error($"LoadMoneyAsync : {exception}");
            return null;
        }
    }

    public static async Task<UpdateFreeMoneyResponse?> UpdateServerFreeMoney(
        long freeDia, long freeRuby, long freeStone, string des)
    {
        try
        {
            return (await Api.Data.UpdateFreeMoneyAsync(freeDia, freeRuby, freeStone, des)).Response;
        }
        catch (Exception exception)
        {
            Log.Error($"UpdateFreeMoneyAsync : {exception}");
            return null;
        }
    }

    /// <summary>The decrypted text of a sheet, which must have been downloaded.</summary>
    public static string GetMasterDataJson(string tableName) => MasterManagerBase.MasterDataStorage[tableName];

    /// <summary>The player's balances on the game server. The game's gold is the free stone, its gems the free dia.</summary>
    public sealed record ServerMoneyData(
        long PaidDiaAmount, long PaidRubyAmount, long PaidStoneAmount,
        long FreeDiaAmount, long FreeRubyAmount, long FreeStoneAmount);
}
