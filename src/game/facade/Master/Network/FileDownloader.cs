/*
 * Downloads a file into memory, reports progress while it waits, and writes the file in one go at
 * the end. Expected failures come back as a FileDownloadError, while cancellation is thrown.
 */
namespace Drask.Master.Network;

/// <summary>Fetches one file over HTTP, past any cache on the way. Nothing is written until all of it has arrived.</summary>
public sealed class FileDownloader : IFileDownloader
{
    /// <summary>How long a download may go without receiving anything.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(15);

    public async Task<FileDownloadError?> DownloadAsync(
        string url, string outputFilePath, DownloadProgress? downloadProgress, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new FileDownloadError(url, "only http and https are fetched", false, false);

        var request = CreateWebRequest(url);
        var sending = request.SendAsync(ct);
        await Wait.Until(() =>
        {
            downloadProgress?.Invoke(url, (ulong)request.ReceivedBytes, request.Progress);
            return sending.IsCompleted;
        }, ct);
        // The wait ends as soon as the request has completed in any way; this await brings out its
        // exception, if it has one.
        await sending;
        if (request.Status is < 200 or >= 300)
        {
            // Status 0 does not count as an HTTP error, whereas a 404 does.
            return new FileDownloadError(
                url, request.Error ?? $"HTTP {request.Status}", request.Status != 0, request.Result == WebResult.ConnectionError);
        }

        try
        {
            File.WriteAllBytes(outputFilePath, request.Data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new FileDownloadError(url, exception.Message, false, false);
        }

        // The last poll may have seen fewer bytes, so the full size is reported once more.
        downloadProgress?.Invoke(url, (ulong)request.Data.Length, 1);
        return null;
    }

    /// <summary>
    /// The tick count makes each request's address different, so a cache finds no earlier answer.
    /// Errors and progress carry the plain URL.
    /// </summary>
    public WebCall CreateWebRequest(string url) =>
        new("GET", $"{url}?{Host.Current.LocalNow.Ticks}") { StallTimeout = StallTimeout };
}
