namespace Mosk.Engine;

partial class Node
{
    /// <summary>The descendant at a path of names such as "Frame/Title", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>This node's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first such component of this node or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component of this node or a descendant, in drawing order.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActive)
                found = _children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every such component of this node and its descendants, in drawing order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(Node node)
        {
            found.AddRange(node._components.OfType<T>());
            foreach (var child in node._children)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }
}
