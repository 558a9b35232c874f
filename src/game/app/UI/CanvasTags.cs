namespace Cindra;

/// <summary>Names the canvas on its node, for <see cref="UIManager.GetCanvas"/>.</summary>
public sealed class CanvasTag : Component
{
    public enum eCanvasTag { Main, Background, Dynamic, Cinematic, None }

    public eCanvasTag Tag = eCanvasTag.None;

    public Canvas Canvas => Node.Get<Canvas>() ?? throw new InvalidOperationException($"{Node} is no canvas.");
}

/// <summary>Names the layer that its node is, for <see cref="UIManager.GetLayer"/>.</summary>
public sealed class CanvasLayerTag : Component
{
    public UIManager.eUILayer layer;

    public Node CachedRect => Node;

    /// <summary>Every node is a group, with an opacity and a pointer switch.</summary>
    public Node CachedCanvasGroup => Node;
}
