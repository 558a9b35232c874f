using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Google.Protobuf;

namespace Drask.Common;

// Gifts, system calls and ranks: the calls whose answers go to the popup.
public partial class GrpcClientTest
{
    const string Season = "boss_season_1", Grade = "boss_1";

    /// <summary>Never cleared, so that receiving a gift twice can be tried.</summary>
    readonly List<string> giftIdList = [];

    public async Task TestGiftList()
    {
        if (await ShowAnswer(Api.Gift.ListAsync(GiftSortType.PostedDatetime, desc: true)) is { } box)
            giftIdList.AddRange(box.Gifts.Select(gift => gift.GiftId));
    }

    public Task TestGiftReceive() => ShowAnswer(Api.Gift.ReceiveAsync(giftIdList));

    public Task TestGiftHistory() => ShowAnswer(Api.Gift.ListHistoryAsync());

    public Task TestSetBirthday() => ShowAnswer(Api.Shop.RegisterBirthdayAsync(1999, 8));

    public Task TestSystemGetMetadata() => ShowAnswer(Api.System.GetMetadataAsync());

    public Task TestCheckAppData() => ShowAnswer(Api.System.CheckAppAsync());

    public async Task UpdateRankGradeAsync() =>
        ShowOutcome(await DraskHelper.RankUpdateGradeAsync(Season, Grade), "UpdateGrade", "UpdateGrade Success");

    public async Task RankUpdateAsync() => ShowOutcome(
        await DraskHelper.RankUpdateAsync(Season, DraskHelper.RankAddType.AddSum, 300, "sampleUser", true),
        "Update", "RankUpdate Success");

    public async Task RankListAsync()
    {
        if (await DraskHelper.RankListAsync(Season, Grade) is not { } list)
            return;
        var entries = list.RankingInfos.Select(entry => $"\nprofile : {entry.Profile} Rank : {entry.Rank}[{entry.Score}]");
        popupManager.ShowPopup($"myRank : {list.MyRank}[{list.MyScore}]{string.Concat(entries)}", "List");
    }

    public async Task GetGradeAsync()
    {
        if (await DraskHelper.RankGetGradeAsync(Season) is { } grade)
            popupManager.ShowPopup(grade.ToMaskedString(), "GetGrade");
    }

    async Task<TResponse?> ShowAnswer<TRequest, TResponse>(Task<IApiRequest<TRequest, TResponse>> call)
        where TRequest : class, IMessage
        where TResponse : class, IMessage
    {
        try
        {
            var answer = await call.Answer();
            popupManager.ShowPopup(answer.ToMaskedString(), "Response");
            return answer;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return null;
        }
    }

    void ShowOutcome(DraskHelper.ResponseAction? outcome, string title, string success)
    {
        if (outcome is { isSuccess: true })
            popupManager.ShowPopup(success, title);
        else if (outcome is not null)
            popupManager.ShowPopup(outcome.failReason, $"{title} Fail");
    }
}
