/*
 * Shows panels by type name and keeps each one for reuse. The Show methods go through Use, which
 * gets the panel from GetPanel and then runs the panel's own show method. Which panels are open is
 * not stored here: Close, Home, Clear, the curtain and the back key all work on the static stack
 * of SUIPanel. Layers and canvases are found by their tags in the scene, so they must be there
 * before the first lookup.
 */
namespace Cindra;

/// <summary>
/// The way to the screen: makes and shows windows and popups, and owns the layers, the curtain and the back key.
/// </summary>
public sealed class UIManager : ComponentSingleton<UIManager>
{
    public enum eUILayer { None, Panel, Popup, VFX }

    readonly Dictionary<string, SUIPanel> _cachedPanel = [];
    TouchVFX? _touchVfx;

    public required PartCurtain Curtain { get; init; }
    public required Canvas rootCanvas { get; init; }
    public required Canvas CinematicCanvas { get; init; }
    public required Node loading { get; init; }

    /// <summary>Where the message popup hangs: above everything that could cover it.</summary>
    public required Node messageLayer { get; init; }
    public Template? touchVfxTemplate { get; init; }

    public bool IsLoading { get; private set; }
    public Action? OnPressBackgroundEvent { get; set; }
    public Action? OnReleaseBackgroundEvent { get; set; }

    /// <summary>
    /// Collected once, at the first read, from active nodes only. A layer added later is not found
    /// and GetLayer throws; two tags with the same layer make ToDictionary throw.
    /// </summary>
    Dictionary<eUILayer, CanvasLayerTag> Layers => field ??= Tags<CanvasLayerTag>().ToDictionary(tag => tag.layer);
    Dictionary<CanvasTag.eCanvasTag, Canvas> Canvases =>
        field ??= Tags<CanvasTag>().ToDictionary(tag => tag.Tag, tag => tag.Canvas);

    /// <summary>
    /// The name alone decides the folder: "CommonPopup" gives "UI/Popup/CommonPopup",
    /// "IngameWindow" gives "UI/IngameWindow".
    /// </summary>
    public static string AddressOf(string panelName) => (IsPopupName(panelName) ? "UI/Popup/" : "UI/") + panelName;

    public T GetPanel<T>() where T : SUIPanel => (T)GetPanel(typeof(T).Name);

    /// <summary>The one panel of that name, made from its template at the first request.</summary>
    public SUIPanel GetPanel(string key)
    {
        if (_cachedPanel.TryGetValue(key, out var panel))
            return panel;
        panel = ResourceManager.Instance.Create<SUIPanel>(AddressOf(key));
        // StaysOnTop outranks the name, so such a popup hangs in the message layer and not among
        // the popups.
        panel.Node.SetParent(panel.StaysOnTop ? messageLayer : GetLayer(IsPopupName(key) ? eUILayer.Popup : eUILayer.Panel));
        panel.Box.AnchoredPosition = Vector2.Zero;
        // Stored last, so a panel whose creation or placing throws is not cached and the next
        // request tries again.
        return _cachedPanel[key] = panel;
    }

    public T Show<T>(params object?[] InArgv) where T : SUIPanel => Use<T>(panel => panel.Show(InArgv));

    public T ShowPopup<T>(params object?[] InArgv) where T : SUIPanel => Use<T>(panel => panel.ShowPopup(true, InArgv));

    public T ShowPopupWithoutCurtain<T>(params object?[] InArgv) where T : SUIPanel =>
        Use<T>(panel => panel.ShowPopup(false, InArgv));

    public T ShowPopup<T>(CommonPopup.Attribute pAttribute, Action<bool>? pCallback, bool withCurtain = true)
        where T : SUIPanel =>
        Use<T>(panel => panel.ShowPopup(pAttribute, pCallback, withCurtain));

    public void Close() => SUIPanel.BackPressForce();

    /// <summary>Hides everything above the bottom panel.</summary>
    public void Home() => HideDownTo(1);

    public void Clear() => HideDownTo(0);

    public void ShowCurtain(Node? transform) => Curtain.Show(transform);

    public void HideCurtain() => Curtain.Hide();

    /// <summary>Puts the curtain behind the top panel if that is a popup which wants it, and takes it away otherwise.</summary>
    public void RefreshCurtain()
    {
        // Only the top panel counts: a popup without a curtain takes the curtain away even if one
        // below it wants it.
        if (SUIPanel.CurrentPanel is { IsPopup: true, WithCurtain: true } top)
            ShowCurtain(top);
        else
            HideCurtain();
    }

    /// <summary>
    /// A flag and not a count: one HideLoading ends the wait, however many ShowLoading calls came
    /// before.
    /// </summary>
    public void ShowLoading() => loading.SetActive(IsLoading = true);

    public void HideLoading() => loading.SetActive(IsLoading = false);

    public CanvasLayerTag GetLayer(eUILayer type) => Layers[type];

    public Canvas GetCanvas(CanvasTag.eCanvasTag type) => Canvases[type];

    public void SetActiveLayer(eUILayer type, bool isActive) =>
        Utils.SetActiveCanvasGroup(GetLayer(type).CachedCanvasGroup, isActive);

    public void OnPressBackground() => OnPressBackgroundEvent?.Invoke();

    public void OnReleaseBackground() => OnReleaseBackgroundEvent?.Invoke();

    protected override void OnUpdate()
    {
        if (Utils.GetTouchPhase(out var phase) && phase == TouchPhase.Began)
            PlayTouchEffect();
        // The bottom panel stays, since the key acts only with two or more on the stack.
        if (Host.Current.Keyboard.BackPressed && SUIPanel.StackCount > 1)
            Close();
    }

    void PlayTouchEffect()
    {
        // Made at the first press, when the VFX layer that Initialize looks up is needed.
        if (_touchVfx is null)
            (_touchVfx = new TouchVFX()).Initialize(touchVfxTemplate);
        _touchVfx.Play(Host.Current.Pointer.Position, pWorldPosition: true);
    }

    T Use<T>(Action<T> show) where T : SUIPanel
    {
        var panel = GetPanel<T>();
        show(panel);
        return panel;
    }

    /// <summary>
    /// Removes from the top down. The loop ends only because Remove is expected to shorten the
    /// stack, so a panel must not refuse it.
    /// </summary>
    static void HideDownTo(int count)
    {
        while (SUIPanel.StackCount > count)
            SUIPanel.CurrentPanel!.Remove();
    }

    static bool IsPopupName(string name) => name.Contains("Popup");

    static List<T> Tags<T>() where T : class => Host.Current.Scene.FindAll<T>(includeInactive: false);
}
