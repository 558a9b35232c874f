namespace Mosk.UI;

/// <summary>A message over the board. Several can be up at once, so they come from a pool.</summary>
public sealed class IngameFloatingText : FloatingText
{
    public const string PoolKey = "InGameFloatingText", Path = "UI/InGameFloatingText";

    protected override void OnPlayComplete() => SceneObjectPool.GetPool(PoolKey)?.Restore(Node);
}
