using Drask.Common.Network;
using Drask.Master;
using Drask.Master.Network;

namespace Drask.Common.Master;

/// <summary>The game's master data: its manifest comes from the game server, which is then told the version.</summary>
public sealed class MasterManager : MasterManagerBase<MasterManager>
{
    const int MostRetries = 3;
    const float RetryPauseSeconds = 2;

    protected override int MaxParallelDownloadCount => 8;
    protected override int MaxMasterDBConnectionPoolSize => 25;

    protected override async Task<IMasterInfo> GetMasterInfoAsync(CancellationToken ct)
    {
        var tag = (await Api.Master.GetAsync(ct).Answer()).MasterTag
            ?? throw new MasterManagerException("The manifest is missing.");
        var files = tag.MasterTagPacks.Select(pack => new MasterFileInfo
        {
            TargetMasterNames = [pack.Type],
            DownloadUrl = pack.DownloadUrl,
            CryptoKey = pack.CryptoKey,
            FileSize = pack.FileSize,
        });
        return new MasterInfo { Version = tag.Version, MasterFileInfos = [.. files] };
    }

    protected override Task OnSuccessUpdateMasterAsync(CancellationToken ct)
    {
        Api.SetMasterVersion(MasterVersion);
        return Task.CompletedTask;
    }

    /// <summary>A few paused retries. After them the start-up fails, and its own popup offers the next one.</summary>
    protected override async Task<ErrorHandlerResult> MasterFilesDownloadErrorHandlerAsync(
        IReadOnlyList<FileDownloadError> errors, int retryCount, CancellationToken ct)
    {
        if (!await OpenMasterFileDownloadErrorDialogAsync(errors, false, ct) || retryCount >= MostRetries)
        {
            Logger.LogError("[MasterFileDownload Error]", "타이틀 화면이동하는 Scene 추가해주세요.");
            return ErrorHandlerResult.Abort;
        }

        await Wait.Seconds(RetryPauseSeconds, ct);
        return ErrorHandlerResult.Retry;
    }

    /// <summary>Only logs the distinct errors, and agrees to a retry.</summary>
    static Task<bool> OpenMasterFileDownloadErrorDialogAsync(
        IReadOnlyList<FileDownloadError> errors, bool enableBackToTitleButton, CancellationToken ct)
    {
        var lines = errors.Select(failure => failure.error).Distinct().Prepend("Download Failed");
        Logger.LogError("[File Download Fail]", string.Join('\n', lines));
        return Task.FromResult(true);
    }
}
