namespace Mosk.Engine;

// A backdrop that hides the whole screen spares the painter all that lies under it, such as the board behind a
// full-screen scene. The path from the root to it is kept: along it, only what comes from the backdrop on is drawn.
partial class Painter
{
    readonly List<Node> _toBackdrop = [];

    void FindBackdrop(Scene scene)
    {
        _toBackdrop.Clear();
        foreach (var backdrop in scene.Backdrops)
        {
            if (!Hides(backdrop, scene.Root))
                continue;
            for (var node = backdrop.Node; node != scene.Root; node = node.Parent!)
                _toBackdrop.Add(node);
            _toBackdrop.Reverse();
            return;
        }
    }

    static bool Hides(Shape backdrop, Node root)
    {
        if (backdrop.Color.Alpha != 255 || backdrop.Radius > 0)
            return false;
        for (var node = backdrop.Node; node != root; node = node.Parent)
        {
            if (node is null || !node.IsActive || node.Opacity < 1)
                return false;
        }
        var matrix = backdrop.Node.WorldMatrix;
        var rect = backdrop.Node.WorldRect;
        var screen = root.Box.Rect;
        return matrix is { M12: 0, M21: 0 } && rect.X <= screen.X && rect.Y <= screen.Y
            && rect.Max.X >= screen.Max.X && rect.Max.Y >= screen.Max.Y;
    }

    /// <summary>For a node on the path at some depth, the index of the child that the path goes on to; else zero.</summary>
    int FirstDrawnChild(Node node, int depth)
    {
        if (depth < 0 || depth >= _toBackdrop.Count)
            return 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] == _toBackdrop[depth])
                return i;
        }
        return 0;
    }
}
