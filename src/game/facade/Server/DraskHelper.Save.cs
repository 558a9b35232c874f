using Drask.Common.Master;
using Drask.Common.Network;
using Drasks.Common.Proto.Api;

namespace Drask;

// Save requests, the server's money balances, and the texts of the master data.
partial class DraskHelper
{
    public static SaveRequestData SetSaveRequestData(string maincategory, string subcategory, string data, string description) =>
        new() { MainCategory = maincategory, SubCategory = subcategory, Data = data, Description = description };

    public static SaveRequest CreateSaveRequestData(List<SaveRequestData> saveItemDatas) =>
        new() { SaveRequestDatas = { saveItemDatas } };

    /// <summary>Null, with the cause logged, when the balances could not be had.</summary>
    public static Task<ServerMoneyData?> LoadServerMoney(CancellationToken ct = default) =>
        Catching("LoadMoneyAsync : ", async () =>
        {
            var money = await Api.Data.LoadMoneyAsync(ct).Answer();
            return new ServerMoneyData(
                money.PaidDiaAmount, money.PaidRubyAmount, money.PaidStoneAmount,
                money.FreeDiaAmount, money.FreeRubyAmount, money.FreeStoneAmount);
        });

    public static Task<UpdateFreeMoneyResponse?> UpdateServerFreeMoney(long freeDia, long freeRuby, long freeStone, string des) =>
        Catching("UpdateFreeMoneyAsync : ", async () =>
            (await Api.Data.UpdateFreeMoneyAsync(freeDia, freeRuby, freeStone, des)).Response);

    /// <summary>The decrypted text of a sheet, which must have been downloaded.</summary>
    public static string GetMasterDataJson(string tableName) => MasterManager.GetMasterDataJson(tableName);

    /// <summary>The player's balances on the game server. The game's gold is the free stone, its gems the free dia.</summary>
    public sealed record ServerMoneyData(
        long PaidDiaAmount, long PaidRubyAmount, long PaidStoneAmount,
        long FreeDiaAmount, long FreeRubyAmount, long FreeStoneAmount);
}
