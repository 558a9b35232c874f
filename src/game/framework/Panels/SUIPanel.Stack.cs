namespace Cindra;

// The one stack of the whole UI, bottom first. A panel is on it at most once.
public partial class SUIPanel
{
    public static int StackCount => _PanelStack.Count;
    public static SUIPanel? CurrentPanel => GetPanel(StackCount - 1);
    public static bool IgnoreBackPress { get => S._ignoreBackPress; set => S._ignoreBackPress = value; }

    /// <summary>The panel that was last hidden off another one.</summary>
    public static SUIPanel? HidedPanel => S.HidedPanel;

    static Shared S => Host.Current.State<Shared>();
    static List<SUIPanel> _PanelStack => S.Stack;

    /// <summary>Derived from the panels, so that no way of leaving the stack can leave it set.</summary>
    static bool _isRunningHideProcess => _PanelStack.Exists(panel => panel.IsClosing);

    public static SUIPanel? GetPanel(int index) => index >= 0 && index < StackCount ? _PanelStack[index] : null;

    public static void BackPressForce() => CurrentPanel?.BackPress();

    /// <summary>Empties the stack without touching a panel.</summary>
    public static void ResetStack() => _PanelStack.Clear();

    public static void AddStack(SUIPanel panel) => panel.Push();

    public static void SetActiveAllPanel(bool isActive) => _PanelStack.ToList().ForEach(panel => panel.Node.SetActive(isActive));

    /// <summary>Hides every panel directly and shows the bottom one afresh.</summary>
    public static void ShowTopPanel()
    {
        var bottom = GetPanel(0);
        _PanelStack.ToList().ForEach(panel => panel.HideDirect());
        ResetStack();
        bottom?.Show();
    }

    /// <summary>Leaves only the bottom panel. The others are not told.</summary>
    public static void BackToTheTop()
    {
        if (GetPanel(0) is not { } bottom)
            return;
        _PanelStack.ToList().ForEach(panel => panel.SetShown(false));
        _PanelStack.RemoveRange(1, StackCount - 1);
        bottom.SetShown(true);
        bottom.OnReShow();
    }

    /// <summary>Moves the panel's entry to the top, or just beneath a panel that stays on top, and returns its place.</summary>
    int Push()
    {
        _PanelStack.Remove(this);
        var index = CurrentPanel is { StaysOnTop: true } && !StaysOnTop ? StackCount - 1 : StackCount;
        _PanelStack.Insert(index, this);
        return index;
    }

    sealed class Shared
    {
        public readonly List<SUIPanel> Stack = [];
        public bool _ignoreBackPress;
        public SUIPanel? HidedPanel;
    }
}
