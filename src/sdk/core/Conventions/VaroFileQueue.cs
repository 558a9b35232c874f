namespace Varo;

/// <summary>Does file work off the main loop, in the order it was asked for, and finishes it before the app exits.</summary>
sealed class VaroFileQueue
{
    Task last = Task.CompletedTask;

    /// <summary>Null when there is no such file.</summary>
    public async Task<byte[]?> ReadAsync(string path)
    {
        byte[]? data = null;
        await RunAsync(() => data = File.Exists(path) ? File.ReadAllBytes(path) : null);
        return data;
    }

    public Task WriteAsync(string path, byte[] data) => RunAsync(() => PrivateFile.Write(path, data));

    public Task DeleteAsync(string path) => RunAsync(() => File.Delete(path));

    Task RunAsync(Action work)
    {
        var job = last.ContinueWith(_ => work(), TaskScheduler.Default);

        // The caller hears of a failure; whoever waits for the queue only needs it to have ended.
        last = job.ContinueWith(_ => { }, TaskScheduler.Default);
        Host.Current.FinishBeforeQuit(last);
        return Wait.Outside(job);
    }
}
