/*
 * Turns a list of wanted files into stored files and sheets in memory. MasterFilesDownloadAsync
 * loops over attempts: AttemptAsync runs the targets in batches, MasterFileDownloadAsync handles
 * one file, and the targets that failed form the list for the next attempt. After each attempt
 * with failures, MasterFilesDownloadErrorHandlerAsync decides whether to go on. A file is fetched
 * under a temporary name, checked for size, moved to its stored name and then handed to LoadSheet.
 */
using System.Diagnostics;
using Drask.Master.IO;
using Drask.Master.Network;

namespace Drask.Master;

// Fetching files: in parallel batches, and again for as long as the error handler asks.
partial class MasterManagerBase<T>
{
    public enum ErrorHandlerResult { Retry, Abort, Complete }

    /// <summary>The text at a URL. Throws unless the answer is a success.</summary>
    public static async Task<string> DownloadJson(string url)
    {
        var call = await new WebCall("GET", url).SendAsync();
        return call.Status is >= 200 and < 300 ? call.Text : throw new HttpRequestException(call.Error ?? $"HTTP {call.Status}");
    }

    /// <summary>Yields null when every file was stored.</summary>
    protected virtual async Task<List<FileDownloadError>?> MasterFilesDownloadAsync(
        IReadOnlyList<IDownloadMasterFileInfo> targets, CancellationToken ct)
    {
        // Summed once over the first list, so the total stays the same when a retry works on fewer
        // targets.
        var totalDownloadSize = targets.Sum(target => target.MasterFileInfo.FileSize);
        // Keyed by URL, so a retry replaces a file's count instead of adding to it. With file A
        // done at 100 bytes and file B failed at 20, the sum is 120; once B's retry reports 10, it
        // is 110, not 130.
        var downloadedBytes = new Dictionary<string, ulong>();
        for (var retryCount = 0; ; retryCount++)
        {
            var taskResults = await AttemptAsync(targets, OnProgress, ct);
            // Results are matched to targets by index, which works because AttemptAsync keeps
            // their order. Only the failed ones stay for a retry.
            targets = [.. targets.Where((_, index) => taskResults[index] is not null)];
            if (targets.Count == 0)
                return null;

            List<FileDownloadError> errors = [.. taskResults.OfType<FileDownloadError>()];
            switch (await MasterFilesDownloadErrorHandlerAsync(errors, retryCount, ct))
            {
                case ErrorHandlerResult.Retry:
                    // Goes through the loop's increment, so the handler sees 1 at the second
                    // failure.
                    continue;
                case ErrorHandlerResult.Abort:
                    // The default handler answers Abort, so without an override a single failed
                    // file ends the update with this exception.
                    throw new MasterManagerException("UpdateMasterAsync Abort.");
                case ErrorHandlerResult.Complete:
                    // Gives up the failed files only; those that arrived stay stored and are found
                    // by the next update.
                    return errors;
                case var answer:
                    throw new ArgumentOutOfRangeException(nameof(ErrorHandlerResult), answer, null);
            }
        }

        void OnProgress(string url, ulong bytes, float progress)
        {
            downloadedBytes[url] = bytes;
            OnProgressMasterFilesDownload(totalDownloadSize, downloadedBytes.Values.Sum(count => (long)count));
        }
    }

    /// <summary>Yields null when the file was stored, whether or not its sheet could then be read.</summary>
    protected virtual async Task<FileDownloadError?> MasterFileDownloadAsync(
        IDownloadMasterFileInfo downloadMasterFileInfo, DownloadProgress? downloadProgress, CancellationToken ct)
    {
        var (entry, path) = (downloadMasterFileInfo.MasterFileInfo, downloadMasterFileInfo.SaveFilePath);
        var names = $"MasterNames:[ {downloadMasterFileInfo.ConsolidationMasterName} ]";
        // The stored name comes into being only after the size check, so a broken-off download
        // cannot pass for a stored file.
        var temporary = path + ".tmp";
        FileUtils.CreateDirectory(Path.GetDirectoryName(path)!);
        FileUtils.FileDelete(temporary);

        var stopwatch = Stopwatch.StartNew();
        var error = await MasterFileDownloader.DownloadAsync(entry.DownloadUrl, temporary, downloadProgress, ct);
        stopwatch.Stop();
        if (error is not null)
            return Fail(error, error.ToString());

        var size = FileUtils.GetFileSize(temporary);
        // The same test as in IsStored: a file of another size would be fetched again at the next
        // update anyway.
        if (size != entry.FileSize)
        {
            return Fail(new(entry.DownloadUrl, "file size is different", false, false),
                $"file size is different. DLSize:[ {size} ] masterTagPack.FileSize:[ {entry.FileSize} ]");
        }

        if (!FileUtils.FileMove(temporary, path))
            return Fail(
                new(entry.DownloadUrl, "fail download file move", false, false), $"FileMove:[ {temporary} ] -> [ {path} ]");

        Log($"[Download Success] {names} url:[ {entry.DownloadUrl} ] fileSize:[ {size} ] "
            + $"time:[ {stopwatch.ElapsedMilliseconds} ms ]");
        // The result does not count here. LoadSheet deletes a damaged file, so the next update
        // finds it missing and lists it again.
        LoadSheet(downloadMasterFileInfo);
        return null;

        FileDownloadError Fail(FileDownloadError failure, string detail)
        {
            LogError($"[Download Fail] {names} {detail}");
            FileUtils.FileDelete(temporary);
            return failure;
        }
    }

    protected virtual Task OnStartMasterFilesDownloadAsync(CancellationToken ct) => Task.CompletedTask;

    protected virtual void OnProgressMasterFilesDownload(long totalDownloadSize, long downloadedBytes) { }

    protected virtual Task OnEndMasterFilesDownloadAsync(CancellationToken ct) => Task.CompletedTask;

    /// <param name="retryCount">0 at the first failure.</param>
    protected virtual Task<ErrorHandlerResult> MasterFilesDownloadErrorHandlerAsync(
        IReadOnlyList<FileDownloadError> errors, int retryCount, CancellationToken ct) =>
        Task.FromResult(ErrorHandlerResult.Abort);

    /// <summary>One result for each target, in their order.</summary>
    async Task<List<FileDownloadError?>> AttemptAsync(
        IReadOnlyList<IDownloadMasterFileInfo> targets, DownloadProgress progress, CancellationToken ct)
    {
        List<FileDownloadError?> taskResults = [];
        try
        {
            await OnStartMasterFilesDownloadAsync(ct);
            // A batch starts only when the whole one before it has ended: 10 targets with a limit
            // of 4 run as 4, 4 and 2.
            foreach (var batch in targets.Chunk(MaxParallelDownloadCount))
                taskResults.AddRange(await Task.WhenAll(batch.Select(target => MasterFileDownloadAsync(target, progress, ct))));
            return taskResults;
        }
        finally
        {
            // Runs once for each attempt, even when the start hook or a download throws, so
            // overrides can pair the two hooks.
            await OnEndMasterFilesDownloadAsync(ct);
        }
    }
}
