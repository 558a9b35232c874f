namespace Mosk.Engine;

/// <summary>Placing, sizing and nesting. Each returns what it was given, so that a view stays one expression.</summary>
public static class ViewExtensions
{
    extension<T>(T element) where T : IElement
    {
        public T Named(string name) => element.Set(node => node.Name = name);

        /// <summary>Puts the centre this far from the parent's centre.</summary>
        public T At(float x, float y) => element.At(Anchor.Center, x, y);

        /// <summary>Puts the centre this far from a point of the parent, such as a badge on a corner.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => element.Hang(anchor, Anchor.Center, new Vector2(x, y));

        /// <summary>Lays an edge or corner against the same one of the parent, then shifts by (x, y), y pointing up.</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) => element.Hang(anchor, anchor, new Vector2(x, y));

        public T Pivot(Vector2 pivot) => element.Set(node => node.Box.Pivot = pivot);

        public T Sized(float side) => element.Sized(side, side);

        public T Sized(float width, float height) => element.Set(node => node.Box.Size = new Vector2(width, height));

        public T Wide(float width) => element.Set(node => node.Box.Width = width);

        public T Tall(float height) => element.Set(node => node.Box.Height = height);

        /// <summary>Covers the parent, less the insets.</summary>
        public T Fill(Insets insets = default) =>
            element.FillWidth(insets.Left, insets.Right).FillHeight(insets.Top, insets.Bottom).Floating();

        /// <summary>Stretches from side to side. Call it after <c>At</c> or <c>Pin</c>.</summary>
        public T FillWidth(float left = 0, float right = 0) => element.Set(node => Stretch(node.Box, 0, left, right));

        /// <summary>Stretches from top to bottom. Call it after <c>At</c> or <c>Pin</c>.</summary>
        public T FillHeight(float top = 0, float bottom = 0) => element.Set(node => Stretch(node.Box, 1, bottom, top));

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public T Floating() => element.Set(node => node.Box.Floats = true);

        public T Hidden() => element.Set(node => node.SetActive(false));

        public T Scaled(float scale) => element.Set(node => node.Scale = new Vector2(scale));

        public T Rotated(float degrees) => element.Set(node => node.Rotation = degrees);

        public T Faded(float opacity) => element.Set(node => node.Opacity = opacity);

        /// <summary>Takes presses over its whole box, so that nothing behind it gets them.</summary>
        public T Blocking() => element.Having(new HitArea());

        /// <summary>Cuts itself and its children off at the edge of its box.</summary>
        public T Clipped(float radius = 0) => element.Having(new ClipMask { Radius = radius });

        /// <summary>Adds a further component to the node.</summary>
        public T Having(Component component) => element.Set(node => node.Add(component));

        public T With(params ReadOnlySpan<IElement> children)
        {
            foreach (var child in children)
                child.Node.SetParent(element.Node);
            return element;
        }

        public T Row(float gap, params ReadOnlySpan<IElement> children) =>
            element.Having(new LineLayout(Axis.Horizontal) { Gap = gap }).With(children);

        public T Column(float gap, params ReadOnlySpan<IElement> children) =>
            element.Having(new LineLayout(Axis.Vertical) { Gap = gap }).With(children);

        public T Grid(int columns, float gap, params ReadOnlySpan<IElement> children) =>
            element.Having(new GridLayout(columns) { Gap = gap }).With(children);

        /// <summary>The padding of the node's row, column or grid.</summary>
        public T Padded(Insets padding) => element.Set(node => LayoutOf(node).Padding = padding);

        /// <summary>Where the children of the node's row, column or grid gather.</summary>
        public T Aligned(Vector2 anchor) => element.Set(node => LayoutOf(node).Align = anchor);

        T Hang(Vector2 anchor, Vector2 pivot, Vector2 offset) => element.Set(node =>
        {
            var box = node.Box;
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.AnchoredPosition) = (anchor, anchor, pivot, offset);
        });

        T Set(Action<Node> change)
        {
            change(element.Node);
            return element;
        }
    }

    static Layout LayoutOf(Node node) =>
        node.Get<Layout>() ?? throw new InvalidOperationException($"{node} is no row, column or grid.");

    static void Stretch(Box box, int axis, float low, float high)
    {
        var (fitsWidth, fitsHeight) = (box.FitsWidth, box.FitsHeight);
        box.AnchorMin = box.AnchorMin.WithElement(axis, 0);
        box.AnchorMax = box.AnchorMax.WithElement(axis, 1);
        box.SizeDelta = box.SizeDelta.WithElement(axis, -low - high);
        box.AnchoredPosition = box.AnchoredPosition.WithElement(axis, low - (low + high) * box.Pivot[axis]);
        (box.FitsWidth, box.FitsHeight) = (fitsWidth, fitsHeight);
    }
}
