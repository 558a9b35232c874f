namespace Cindra;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

// Screen points are the window's pixels; world points are canvas units.
public static partial class Utils
{
    /// <summary>True from the frame of a press to the frame of its release.</summary>
    public static bool GetTouchPhase(out TouchPhase phase)
    {
        var pointer = Host.Current.Pointer;
        phase = pointer switch
        {
            { WentDown: true } => TouchPhase.Began,
            { WasCancelled: true } => TouchPhase.Canceled,
            { IsDown: false } => TouchPhase.Ended,
            { Moved: true } => TouchPhase.Moved,
            _ => TouchPhase.Stationary,
        };
        return pointer.IsDown || pointer.WentUp;
    }

    /// <summary>The screen point of the press; zero when there is none.</summary>
    public static Vector2 GetTouchPoint() =>
        GetTouchPhase(out _) ? Host.Current.Scene.Viewport.ToScreen(Host.Current.Pointer.Position) : Vector2.Zero;

    /// <summary>A world point as seen from the middle of a canvas that covers the view.</summary>
    public static Vector2 WorldToCanvas(Viewport worldCam, Vector2 worldPos, Node canvasRect) =>
        worldPos / worldCam.SafeArea.Size * canvasRect.Box.Size;

    public static void WorldToCanvas(Node sourceRect, Viewport worldCam, Vector2 worldPos, Node canvasRect) =>
        sourceRect.Box.AnchoredPosition = WorldToCanvas(worldCam, worldPos, canvasRect);

    public static void ScreenToCanvas(IElement canvas, Vector2 screen_pos, Node rt) =>
        rt.Position = canvas.Node.ToLocal(Host.Current.Scene.Viewport.ToWorld(screen_pos));

    public static void SetLayer(int layer, Node go)
    {
        (go.Get<RenderLayer>() ?? go.Add<RenderLayer>()).Layer = (eRENDER_LAYER)layer;
        foreach (var child in go.Children)
            SetLayer(layer, child);
    }

    public static void SetLayer(string layer, Node go) => SetLayer((int)layer.ToEnum<eRENDER_LAYER>(), go);

    /// <summary>Fades a group in or out over a second. It takes or ignores the pointer at once.</summary>
    public static void SetActiveCanvasGroup(Node canvasGroup, bool isActive)
    {
        canvasGroup.KillTweens();
        canvasGroup.TakesPointer = isActive;
        canvasGroup.Faded(isActive ? 0 : 1).FadeTo(isActive ? 1 : 0, 1);
    }

    /// <summary>Counts a label up or down.</summary>
    public static Tween IncreasePrice(Label t, int from, int to, float time, string extention = "") =>
        t.Animate(0, 1, time, share => t.Text = ParseComma((int)Math.Round(double.Lerp(from, to, share)), extention));
}
