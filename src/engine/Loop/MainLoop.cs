using System.Collections.Concurrent;

namespace Mosk.Engine;

/// <summary>Brings task continuations back to the main loop and ends the waits of <see cref="Wait"/>.</summary>
public sealed class MainLoop : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    readonly ConcurrentQueue<Waiter> _newWaiters = new();
    readonly List<Waiter> _waiters = [];
    readonly ManualResetEventSlim _wake = new(false, spinCount: 0);
    int _outsideWork;
    bool _isClosed;

    /// <summary>True while a socket or a worker thread is being awaited through <see cref="Wait.Outside(Task)"/>.</summary>
    public bool HasOutsideWork => Volatile.Read(ref _outsideWork) > 0;

    public override SynchronizationContext CreateCopy() => this;

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Post instead.");

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (_isClosed)
            return;
        _posted.Enqueue((d, state));
        _wake.Set();
    }

    /// <summary>Blocks until something has been posted or the time is up.</summary>
    public void WaitForWork(TimeSpan limit)
    {
        _wake.Reset();
        if (_posted.IsEmpty)
            _wake.Wait(limit);
    }

    internal void CountOutsideWork(int change) => Interlocked.Add(ref _outsideWork, change);

    internal Task Add(double time, Func<bool>? condition, CancellationToken cancellation)
    {
        var waiter = new Waiter(time, condition, cancellation);
        _newWaiters.Enqueue(waiter);
        return waiter.Task;
    }

    internal void RunDue(double now)
    {
        // Whatever is posted or awaited during this pass waits for the next frame, so a yielding loop cannot hang one.
        while (_newWaiters.TryDequeue(out var waiter))
            _waiters.Add(waiter);
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
            Guard.Run(static call => call.Callback(call.State), posted);

        var kept = 0;
        for (var i = 0; i < _waiters.Count; i++)
        {
            if (!_waiters[i].TryEnd(now))
                _waiters[kept++] = _waiters[i];
        }
        _waiters.RemoveRange(kept, _waiters.Count - kept);
    }

    internal void Close()
    {
        _isClosed = true;
        _posted.Clear();
        _waiters.Clear();
    }

    sealed class Waiter(double time, Func<bool>? condition, CancellationToken cancellation) : TaskCompletionSource
    {
        public bool TryEnd(double now)
        {
            if (cancellation.IsCancellationRequested)
                return TrySetCanceled(cancellation);
            try
            {
                return now >= time && (condition?.Invoke() ?? true) && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }
}
