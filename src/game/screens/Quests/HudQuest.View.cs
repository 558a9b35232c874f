namespace Mosk.UI;

// The items stand in numbered slots and slide when theirs changes. One that is being handed in keeps its slot until it is gone.
partial class HudQuest
{
    const float Width = 576, Height = 212, Margin = 7, Gap = 12, SlideRate = 12;
    const float Pitch = HudQuestItem.Width + Gap;

    readonly Node _inProgressQuestRoot = new Node("InProgress").At(Anchor.Left);
    readonly Node _completeQuestRoot = new Node("Complete").At(Anchor.Left);
    readonly Node _leader;
    readonly Scroller _scrollView;

    /// <param name="leader">Stands before the first quest while it is shown, and scrolls with the strip.</param>
    /// <param name="scrolled">Called in each frame in which the strip moves.</param>
    public HudQuest(Node leader, Action scrolled)
    {
        _leader = leader.Pin(Anchor.BottomLeft, Margin, 24);
        _scrollView = Scroller(Axis.Horizontal, Group(_leader, _inProgressQuestRoot, _completeQuestRoot).Sized(Width, Height));
        _scrollView.Scrolled += scrolled;
    }

    protected override Node Build() => _scrollView.Node.Named("Scroll View").Sized(Width, Height);

    protected override void OnUpdate() => Slide(Host.Current.Time.Delta);

    void Slide(float seconds)
    {
        var first = Margin + (_leader.IsActive ? _leader.Box.Width + Gap : 0) + HudQuestItem.Width / 2;
        var share = 1 - MathF.Exp(-SlideRate * seconds);
        var slot = -1;
        foreach (var item in _inProgressItems)
        {
            do
                slot++;
            while (IsKept(slot));

            var (x, target) = (item.Box.AnchoredPosition.X, first + slot * Pitch);
            var isThere = item.Slot is null || MathF.Abs(target - x) < 0.5f;
            (item.Slot, item.Box.AnchoredPosition) = (slot, new Vector2(isThere ? target : float.Lerp(x, target, share), 0));
        }

        foreach (var item in _completeItems)
            slot = Math.Max(slot, item.Slot ?? 0);
        _scrollView.Content.Box.Width = first + slot * Pitch + HudQuestItem.Width / 2 + Gap;
    }

    bool IsKept(int slot)
    {
        foreach (var item in _completeItems)
        {
            if (item.Slot == slot)
                return true;
        }
        return false;
    }
}
