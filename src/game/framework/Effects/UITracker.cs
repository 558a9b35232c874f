namespace Cindra;

/// <summary>Notes which node an effect belongs beside. Moving it there is the effect's own business.</summary>
public sealed class UITracker : Component
{
    public Node SelfRect => Node;
    public Node? AttachedTransform { get; private set; }
    public Vector2 Offset { get; private set; }

    public void SetTranking(Node? target, Vector2 offset) => (AttachedTransform, Offset) = (target, offset);
}
