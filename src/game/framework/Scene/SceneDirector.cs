/*
 * Keeps the target size and the scene-loaded callback in one Shared object in the current host's
 * state, to which the static properties forward, so they need a current host. SetSafeArea and
 * CreateManager work on nodes and leave that state alone.
 */
namespace Cindra;

/// <summary>Facts about the screen, and the fitting of a box to its safe area.</summary>
public sealed class SceneDirector : ComponentSingleton<SceneDirector>
{
    public const int SCREEN_WIDTH = 720, SCREEN_HEIGHT = 1280;

    public static int TargetWidth { get => S.TargetWidth; set => S.TargetWidth = value; }
    public static int TargetHeight { get => S.TargetHeight; set => S.TargetHeight = value; }
    public static Action? OnSceneLoadedCallback { get => S.OnSceneLoadedCallback; set => S.OnSceneLoadedCallback = value; }

    static Shared S => Host.Current.State<Shared>();

    /// <summary>Anchors a box so that, without insets, it covers the safe area.</summary>
    public static void SetSafeArea(Node? rectTrn) => SetSafeArea(rectTrn, Host.Current.Scene.Viewport.SafeArea, Scene.Size);

    public static void SetSafeArea(Node? rectTrn, Rect safeArea, Vector2 screen)
    {
        // Anchors are shares of the screen: a safe area from 64 to 1216 on a height of 1280 gives
        // 0.05 and 0.95.
        rectTrn?.Box.AnchorMin = safeArea.Min / screen;
        rectTrn?.Box.AnchorMax = safeArea.Max / screen;
    }

    public static void OnSceneLoaded()
    {
        // The callback comes last, so it runs with the panel stack already reset.
        GC.Collect();
        SUIPanel.ResetStack();
        OnSceneLoadedCallback?.Invoke();
    }

    public static T CreateManager<T>() where T : Component, new() =>
        Host.Current.Scene.Add(new Node(typeof(T).FullName!)).Add<T>();

    sealed class Shared
    {
        public int TargetWidth = SCREEN_WIDTH, TargetHeight = SCREEN_HEIGHT;
        public Action? OnSceneLoadedCallback;
    }
}
