namespace Drask.Common.Network;

/// <summary>A queue of numbered tickets: the call that holds the first one runs, and the others wait in order.</summary>
public sealed class QueueTicketManager(int orderInitSize)
{
    readonly List<QueueTicket> _tickets = new(orderInitSize);
    int _nextTicketId;

    public QueueTicket? ExecutingTicket => _tickets.FirstOrDefault();

    public QueueTicket AddTicket()
    {
        var ticket = new QueueTicket(_nextTicketId);
        _nextTicketId = (_nextTicketId + 1) % int.MaxValue;
        _tickets.Add(ticket);
        return ticket;
    }

    public void RemoveTicket(QueueTicket ticket) => _tickets.Remove(ticket);

    public bool ShouldWait(QueueTicket ticket) => ExecutingTicket != ticket;

    public Task WaitExecutingTicketAsync(QueueTicket ticket, CancellationToken ct) => Wait.Until(() => !ShouldWait(ticket), ct);

    public sealed record QueueTicket(int Id);
}
