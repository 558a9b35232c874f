/*
 * Puts a queue in front of the base ExecuteAsync, so that calls run one at a time in the order
 * they were made. Each queued call takes a ticket, waits until it is first, runs the base call and
 * then gives the ticket up. Calls made while the switch is off take no ticket, so they can overlap
 * with queued ones.
 */
namespace Drask.Common.Network;

partial class Api
{
    readonly QueueTicketManager _queueTicketManager = new(orderInitSize: 16);
    bool _enableAPIParallelExecutionSuppression = true;

    /// <summary>Switches the call queue on, as it is from the start, or off.</summary>
    public static void SetAPIParallelExecutionSuppressionEnable(bool enable)
    {
        Instance._enableAPIParallelExecutionSuppression = enable;
        Instance.LogInfo($"EnableAPIParallelExecutionSuppression:{enable}");
    }

    /// <summary>Runs the call once every earlier one has ended, its retries and dialogs included.</summary>
    public override async Task<IApiRequest<TRequest, TResponse>> ExecuteAsync<TRequest, TResponse>(
        ApiRequest<TRequest, TResponse> apiRequest, AsyncUnaryCallFunc<TRequest, TResponse> asyncUnaryCallFunc,
        string serviceName, string methodName, CancellationToken ct, ApiCallOption? callOption, IApiErrorHandler? errorHandler)
    {
        if (!_enableAPIParallelExecutionSuppression)
            return await base.ExecuteAsync(apiRequest, asyncUnaryCallFunc, serviceName, methodName, ct, callOption, errorHandler);

        // Taken before the first await, so the queue keeps the order in which callers entered this
        // method.
        var ticket = _queueTicketManager.AddTicket();
        try
        {
            await WaitExecutingTicketAsync(ticket, serviceName, methodName, ct);
            return await base.ExecuteAsync(apiRequest, asyncUnaryCallFunc, serviceName, methodName, ct, callOption, errorHandler);
        }
        finally
        {
            // Also reached on failure and cancellation, since a ticket left behind would block
            // those after it. With tickets 0, 1 and 2, cancelling 1 lets 2 run once 0 is removed.
            _queueTicketManager.RemoveTicket(ticket);
            apiRequest.IsDone = true;
        }
    }

    async Task WaitExecutingTicketAsync(
        QueueTicketManager.QueueTicket ticket, string serviceName, string methodName, CancellationToken ct)
    {
        if (!_queueTicketManager.ShouldWait(ticket))
            return;

        var wait = $"WAIT[ tid:{ticket.Id} ] {serviceName}:{methodName}";
        try
        {
            LogInfo($"START {wait}");
            await _queueTicketManager.WaitExecutingTicketAsync(ticket, ct);
            LogInfo($"END {wait}");
        }
        catch (OperationCanceledException)
        {
            LogInfo($"CANCEL {wait}");
            // Passed on so that ExecuteAsync skips the base call.
            throw;
        }
    }
}
