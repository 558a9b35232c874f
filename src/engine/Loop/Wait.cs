namespace Mosk.Engine;

/// <summary>Things to await. They end on the main loop and count time by the frame clock.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken cancellation = default) => Host.Current.Loop.Add(0, null, cancellation);

    public static Task Seconds(double seconds, CancellationToken cancellation = default) =>
        Host.Current.Loop.Add(Host.Current.Time.Now + seconds, null, cancellation);

    /// <summary>Ends at once when the condition already holds, else in the first frame in which it does.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : Host.Current.Loop.Add(0, condition, cancellation);

    /// <summary>
    /// Awaits work that takes real time: a socket, a worker thread. Meanwhile a stepped clock runs no faster than the real one.
    /// </summary>
    public static async Task Outside(Task work)
    {
        var loop = Host.Current.Loop;
        loop.CountOutsideWork(1);
        try
        {
            await work;
        }
        finally
        {
            loop.CountOutsideWork(-1);
        }
    }

    /// <inheritdoc cref="Outside(Task)"/>
    public static async Task<T> Outside<T>(Task<T> work)
    {
        await Outside((Task)work);
        return await work;
    }

    /// <summary>Lets a task run on by itself. A failure is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
