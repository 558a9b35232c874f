namespace Varo;

/// <summary>Lets one piece of asynchronous work through at a time. Not re-entrant.</summary>
public sealed class VaroAsyncLock
{
    readonly SemaphoreSlim semaphore = new(1, 1);

    public async Task<Handler> LockAsync()
    {
        await semaphore.WaitAsync();
        return new Handler(semaphore);
    }

    /// <summary>Holds the lock until it is disposed.</summary>
    public sealed class Handler(SemaphoreSlim semaphore) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            semaphore.Release();
        }
    }
}
