namespace Cindra;

/// <summary>How one node of a panel enters and leaves.</summary>
/// <param name="node">The node that moves.</param>
/// <param name="enter">Starts the tween whose end is the node's resting state.</param>
/// <param name="leave">Starts the way out; without it, entering runs backward.</param>
public sealed class ShowTween(Node node, Func<Tween> enter, Func<Tween>? leave = null)
{
    Tween? _running;

    public Node Node => node;

    public void Play(bool isShow)
    {
        _running?.Kill();
        _running = isShow ? enter().Restart() : leave?.Invoke() ?? enter().Complete().PlayBackward();
    }

    public void Rest()
    {
        _running?.Kill();
        _running = enter().Complete();
    }
}
