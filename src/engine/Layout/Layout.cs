namespace Mosk.Engine;

/// <summary>A component that sizes its own box or places its children. Children are arranged before their parents.</summary>
public interface IArranges
{
    void Arrange();
}

/// <summary>Places the active, non-floating children of its node.</summary>
public abstract class Layout : Component, IArranges
{
    readonly List<Node> _items = [];

    public float Gap { get; set => Rearrange(ref field, value); }
    public Insets Padding { get; set => Rearrange(ref field, value); }

    /// <summary>Where the children gather when the box is larger than they are.</summary>
    public Vector2 Align { get; set => Rearrange(ref field, value); } = Anchor.Center;

    /// <summary>Arranges a subtree now, for code that needs a size or a place before the frame ends.</summary>
    public static void Rebuild(Node node)
    {
        ArrangeTree(node);
        ArrangeTree(node);
    }

    void IArranges.Arrange()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsActive: true, Box.Floats: false } child)
                _items.Add(child);
        }
        var content = Measure(_items);
        Box.FitTo(content + Padding.Total);
        var room = Padding.Shrink(Box.Rect);
        Place(_items, new Rect(room.Min + (room.Size - content) * Align, content));
    }

    internal static void ArrangeTree(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                ArrangeTree(node.Children[i]);
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranges arranges and Component { Enabled: true })
                arranges.Arrange();
        }
    }

    private protected abstract Vector2 Measure(List<Node> items);

    private protected abstract void Place(List<Node> items, Rect content);

    /// <summary>Aligns an item in its slot. Along an axis on which it stretches, its anchors keep the say.</summary>
    private protected static void Put(Node item, Rect slot, Vector2 align)
    {
        var box = item.Box;
        var position = slot.Min + (slot.Size - box.Size) * align + box.Size * box.Pivot;
        item.Position = new Vector2(box.StretchesX ? item.Position.X : position.X, box.StretchesY ? item.Position.Y : position.Y);
    }
}
