using System.Text;

namespace Varo.Event.Http;

/// <summary>Uploads the buffer's segments one by one, and puts the buffer on disk when one does not get through.</summary>
sealed class VaroEventHttpDispatcher(string collectUrl, VaroEventHttpBuffer buffer)
{
    static readonly TimeSpan UploadTimeout = TimeSpan.FromSeconds(15);

    bool flushInProgress;

    public int ConsecutiveFailedUploadCount { get; private set; }

    /// <summary>Returns at once while another flush is running.</summary>
    public async Task FlushAsync()
    {
        if (flushInProgress)
        {
            VaroLogger.Debug("[Event] VaroEventDispatcher is already flushing.");
            return;
        }

        flushInProgress = true;
        try
        {
            await UploadAllAsync();
        }
        finally
        {
            flushInProgress = false;
        }
    }

    async Task UploadAllAsync()
    {
        // The list grows and shrinks while an answer is awaited, so a position in it means nothing afterwards.
        var visited = new HashSet<VaroEventSegment>();
        var uploaded = false;
        while (buffer.Segments.Find(visited.Add) is { } segment)
        {
            if (segment.Events.Count > 0)
            {
                if (!await UploadAsync(segment)) return;
                uploaded = true;
            }

            if (segment is { Active: false, Events: [] }) buffer.Segments.Remove(segment);
        }

        if (!uploaded) return;

        // Events recorded meanwhile may have been put in the file by a pause or a quit, which counts on their staying there.
        if (buffer.Segments.Exists(segment => segment.Events.Count > 0)) await buffer.FlushToDiskAsync();
        else await buffer.ClearDiskCache();
    }

    /// <summary>True when the sent events are done with: accepted, or refused for good.</summary>
    async Task<bool> UploadAsync(VaroEventSegment segment)
    {
        var sent = segment.Events.Count;
        var answer = await new WebCall("POST", collectUrl)
        {
            Body = Encoding.UTF8.GetBytes(segment.ToJson()),
            ContentType = "application/json",
            Timeout = UploadTimeout,

            // A redirected POST arrives as a GET, whose success would pass for a delivery.
            FollowsRedirects = false,
        }.SendAsync();

        if (answer.Status / 100 is not (2 or 4))
        {
            ConsecutiveFailedUploadCount++;
            var reason = answer.Result == WebResult.Success ? $"code {answer.Status}" : "network error";
            VaroLogger.Debug($"[Event] failed to upload ({reason}) -- upload will be reattempted later.");
            await buffer.FlushToDiskAsync();
            return false;
        }

        if (ConsecutiveFailedUploadCount > 0)
            VaroLogger.Debug("[Event] An upload request finally got through, consecutive failure count has been reset.");
        ConsecutiveFailedUploadCount = 0;
        segment.Events.RemoveRange(0, sent);
        VaroLogger.Debug(answer.Status < 400
            ? $"[Event] {sent} uploaded successfully!"
            : $"[Event] upload failed ({answer.Status}). The event buffer has been cleared.");
        return true;
    }
}
