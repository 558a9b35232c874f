/*
 * Brings the sheets in memory in line with the server's manifest. _GetMasterDownloadInfoAsync
 * sorts the manifest's entries into files to fetch and files already stored; _UpdateMasterAsync
 * loads the stored ones, downloads the rest and then initializes the master. The version and the
 * success flag are set only after all of that, so a failure or an exception on the way leaves the
 * flag false and the old version in place.
 */
using Drask.Master.IO;
using Drask.Master.Network;

namespace Drask.Master;

// The update: from the manifest to the sheets in memory.
partial class MasterManagerBase<T>
{
    public static Task<MasterDownloadInfo> GetMasterDownloadInfoAsync(CancellationToken ct = default) =>
        Instance._GetMasterDownloadInfoAsync(ct);

    /// <summary>
    /// The plain Task does not show the list of failed downloads; callers can read the outcome from
    /// IsSuccessMasterUpdate.
    /// </summary>
    public static Task UpdateMasterAsync(CancellationToken ct = default) => Instance._UpdateMasterAsync(null, ct);

    /// <summary>
    /// Takes the result of GetMasterDownloadInfoAsync, so that a caller who has looked at it first
    /// does not ask for the manifest twice.
    /// </summary>
    public static Task UpdateMasterAsync(MasterDownloadInfo masterDownloadInfo, CancellationToken ct = default) =>
        Instance._UpdateMasterAsync(masterDownloadInfo, ct);

    protected abstract Task<IMasterInfo> GetMasterInfoAsync(CancellationToken ct);

    protected virtual async Task<MasterDownloadInfo> _GetMasterDownloadInfoAsync(CancellationToken ct)
    {
        var masterInfo = await GetMasterInfoAsync(ct);
        var (downloadTargets, downloaded) = GetDownloadTargets(masterInfo);
        return new MasterDownloadInfo(masterInfo, downloadTargets, downloaded);
    }

    /// <summary>Yields the downloads that were given up, or null when there were none.</summary>
    protected virtual async Task<List<FileDownloadError>?> _UpdateMasterAsync(
        MasterDownloadInfo? masterDownloadInfo, CancellationToken ct)
    {
        // Cleared before the first await, so that neither an exception nor an early return leaves
        // the success of an earlier update standing.
        _isSuccessMasterUpdate = false;
        var (masterInfo, missing, downloaded) = masterDownloadInfo ?? await _GetMasterDownloadInfoAsync(ct);

        // The stored files are read first, so that a damaged one is fetched again by this very update.
        List<IDownloadMasterFileInfo> downloadTargets =
            [.. missing, .. downloaded.Where(file => LoadSheet(file) == SheetLoad.Damaged)];
        if (downloadTargets.Count == 0)
        {
            Log("No need to update master");
        }
        else
        {
            _connectionPool?.Release();
            // Removes older versions too, which have another URL digest in their names. Until its
            // download succeeds a master has no file on disk, but a sheet loaded earlier stays in
            // memory.
            downloadTargets.ForEach(DeleteMasterFile);
            // A list means that the error handler answered Complete. Abort does not come back
            // here: it throws.
            if (await MasterFilesDownloadAsync(downloadTargets, ct) is { } errors)
            {
                Log($"Fail update master. version[ {masterInfo.Version} ]");
                return errors;
            }
        }

        AddOrUpdateDownloadMasterFileInfo(downloaded);
        AddOrUpdateDownloadMasterFileInfo(downloadTargets);
        // Forced only when something was fetched; otherwise an initialization that has already run
        // stands.
        InitializeMaster(forceInitialize: downloadTargets.Count > 0);
        Log($"Success update master. version[ {masterInfo.Version} ]");
        _masterVersion = masterInfo.Version;
        _isSuccessMasterUpdate = true;
        // Runs last, so an override already sees the new version and the success flag.
        await OnSuccessUpdateMasterAsync(ct);
        return null;
    }

    /// <summary>The size is the only test of a stored file: its name already changes with its URL.</summary>
    protected virtual (List<IDownloadMasterFileInfo> downloadTargets, List<IDownloadMasterFileInfo> downloaded)
        GetDownloadTargets(IMasterInfo? masterInfo)
    {
        List<IDownloadMasterFileInfo> downloadTargets = [], downloaded = [];
        // A missing manifest counts as an empty one and yields two empty lists.
        foreach (var entry in masterInfo?.MasterFileInfos ?? [])
        {
            // The names are sorted before they are joined, so "b", "a" and "a", "b" both give
            // "a-b" and the same stored file.
            var name = CreateConsolidationMasterName(entry.TargetMasterNames);
            var file = CreateDownloadMasterFileInfo(name, CreateMasterFilePath(entry), entry);
            (IsStored(file) ? downloaded : downloadTargets).Add(file);
        }

        return (downloadTargets, downloaded);
    }

    protected virtual Task OnSuccessUpdateMasterAsync(CancellationToken ct) => Task.CompletedTask;

    protected virtual void AddOrUpdateDownloadMasterFileInfo(IEnumerable<IDownloadMasterFileInfo> downloadMasterFileInfos) =>
        _downloadedMasterFileInfos.AddOrUpdate(downloadMasterFileInfos);

    /// <summary>
    /// The key passed here is the text form made by CreateCryptKey. LoadSheet does not use it, but
    /// decodes the manifest entry's CryptoKey itself.
    /// </summary>
    protected virtual IDownloadMasterFileInfo CreateDownloadMasterFileInfo(
        string consolidationMasterName, string saveFilePath, IMasterFileInfo masterFileInfo) =>
        new DownloadMasterFileInfo(consolidationMasterName, saveFilePath, CreateCryptKey(masterFileInfo), masterFileInfo);

    /// <summary>
    /// A missing file is an ordinary case and is not logged; one of the wrong size gets a warning.
    /// Both end up among the downloads.
    /// </summary>
    bool IsStored(IDownloadMasterFileInfo file)
    {
        if (!File.Exists(file.SaveFilePath))
            return false;

        var (size, expected) = (FileUtils.GetFileSize(file.SaveFilePath), file.MasterFileInfo.FileSize);
        if (size != expected)
        {
            LogWarning($"Re-download because the file size is different. [ {file.ConsolidationMasterName} ] "
                + $"masterFileSize:[ {size} ] masterInfo.FileSize:[ {expected} ]");
        }

        return size == expected;
    }
}
