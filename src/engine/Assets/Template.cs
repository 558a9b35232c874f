namespace Mosk.Engine;

/// <summary>A function that builds a fresh tree each time.</summary>
public sealed class Template(Func<IElement> build)
{
    /// <summary>An inactive copy runs no hook until it is first switched on.</summary>
    public Node Create(Node? parent = null, bool active = true)
    {
        var node = build().Node;
        if (!active)
            node.SetActive(false);
        node.SetParent(parent);
        return node;
    }
}
