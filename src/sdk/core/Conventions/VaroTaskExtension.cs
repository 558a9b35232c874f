namespace Varo;

/// <summary>The few ways in which the SDK chains asynchronous work.</summary>
public static class VaroTaskExtension
{
    static TaskScheduler MainLoop => TaskScheduler.FromCurrentSynchronizationContext();

    /// <summary>Runs the continuation on the main loop once the task has ended, however it ended.</summary>
    public static Task ContinueWithOnSyncContext(this Task task, Action<Task> continuation, CancellationToken ct = default) =>
        task.ContinueWith(continuation, ct, TaskContinuationOptions.None, MainLoop);

    public static Task<TResult> ContinueWithOnSyncContext<TResult>(
        this Task task, Func<Task, TResult> continuation, CancellationToken ct = default) =>
        task.ContinueWith(continuation, ct, TaskContinuationOptions.None, MainLoop);

    public static Task ContinueWithOnSyncContext<T>(
        this Task<T> task, Action<Task<T>> continuation, CancellationToken ct = default) =>
        task.ContinueWith(continuation, ct, TaskContinuationOptions.None, MainLoop);

    public static Task<TResult> ContinueWithOnSyncContext<T, TResult>(
        this Task<T> task, Func<Task<T>, TResult> continuation, CancellationToken ct = default) =>
        task.ContinueWith(continuation, ct, TaskContinuationOptions.None, MainLoop);

    /// <summary>Fails with <see cref="VaroTimeoutException"/> when the span passes first. The task itself runs on.</summary>
    public static async Task WithTimeout(this Task task, TimeSpan span)
    {
        using var cancellation = new CancellationTokenSource();
        if (await Task.WhenAny(task, Wait.Seconds(span.TotalSeconds, cancellation.Token)) != task)
            throw new VaroTimeoutException();
        cancellation.Cancel();
        await task;
    }

    public static async Task<T> WithTimeout<T>(this Task<T> task, TimeSpan span)
    {
        await ((Task)task).WithTimeout(span);
        return await task;
    }

    /// <summary>Writes the failure of a finished task that nobody awaits as a warning.</summary>
    public static void PrintNotingTaskError(this Task task, string message)
    {
        if (task.InnerException() is { } failure) VaroLogger.Warn($"{message} {failure.GetType().Name}, {failure.Message}");
    }

    /// <summary>Leaves the task running, and calls <see cref="PrintNotingTaskError"/> when it ends.</summary>
    public static Task WarnOnFailure(this Task task, string message) =>
        task.ContinueWithOnSyncContext(ended => ended.PrintNotingTaskError(message));

    public static Exception? InnerException(this Task task) => task.Exception?.InnerException();
}
