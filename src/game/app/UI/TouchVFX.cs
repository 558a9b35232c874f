/*
 * Plays a short burst of glow and sparks at a point, using pooled nodes. Initialize makes the pool
 * from a template and must come before Play, which takes a node, places it, switches it on and
 * books its return. BuildEffect makes the node tree that such a template can create.
 */
namespace Cindra;

/// <summary>The little glint under every press.</summary>
public sealed class TouchVFX
{
    public const string POOL_KEY_TOUCH_VFX = "common_touch_vfx";

    /// <summary>
    /// Seconds until a node goes back to the pool; longer than the sparks (at most 0.45) and the
    /// flash (0.3).
    /// </summary>
    const float Life = 1;

    SceneObjectPool? _pool;

    public void Initialize(Template? template)
    {
        if (template is null)
            return;
        var layer = UIManager.Instance.GetLayer(UIManager.eUILayer.VFX);
        _pool = SceneObjectPool.CreatePool(POOL_KEY_TOUCH_VFX, () => template.Create(active: false), 10, layer, "common");
    }

    public void Play(Vector2 point, bool pWorldPosition)
    {
        if (_pool?.Get() is not { } effect)
            return;
        if (pWorldPosition)
            effect.WorldPosition = point;
        else
            effect.Position = point;
        // Comes after the placing, because the particles and the clip start when the node is
        // enabled.
        effect.SetActive(true);
        GameManager.DelayInvoke(() => _pool.Restore(effect), Life);
    }

    internal static Node BuildEffect()
    {
        var glow = Picture("ui/glow", 84);
        var sparks = new ParticleStyle(Host.Current.Assets.Sprite("ui/sparkle"))
        {
            Burst = 5,
            Life = (0.3f, 0.45f),
            Size = (14, 24),
            Speed = (130, 210),
            Drag = 5,
            EndScale = 0.3f,
        };
        var flash = new Clip("flash", 0.3f).Scale(glow, 0.3f, 1, Ease.OutCubic).Fade(glow, 0.8f, 0, Ease.Linear);
        return Group(glow, new Particles(sparks) { PlaysOnEnable = true })
            .Named("TouchEffect").Having(new ClipPlayer(flash) { PlaysOnEnable = true });
    }
}
