namespace Drask.Master.Network;

/// <param name="progress">From 0 to 1.</param>
public delegate void DownloadProgress(string url, ulong downloadedBytes, float progress);

public interface IFileDownloader
{
    /// <summary>Yields null when the file has been written.</summary>
    Task<FileDownloadError?> DownloadAsync(
        string url, string outputFilePath, DownloadProgress? downloadProgress, CancellationToken ct);
}

/// <summary>Why one file did not arrive.</summary>
public sealed record FileDownloadError(string url, string error, bool isHttpError, bool isNetworkError)
{
    public override string ToString() =>
        $"url:[ {url} ] error:[ {error} ] isHttpError:[ {isHttpError} ] isNetworkError:[ {isNetworkError} ]";
}
