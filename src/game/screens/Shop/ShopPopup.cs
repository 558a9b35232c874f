namespace Mosk.UI;

/// <summary>The day's finds above, gems for money below. It borrows the top bar, so that the purse stays in view.</summary>
public sealed partial class ShopPopup : SUIPanel
{
    Node? _topBarHome;
    Tween? _slideToGems;

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _topBarHome = TopMenu.Instance.Node.Parent;
        TopMenu.Instance.Attach(safeRect);
        _dailyStore.OnShow();
        _diamondStore.OnShow();
        _slideToGems?.Kill();
        _shelves.ScrollTo(0);
        PlayOpenAnimation();
    }

    public override void OnHide()
    {
        base.OnHide();
        _dailyStore.OnHide();
        _diamondStore.OnHide();

        // A window takes the bar back only once it is on top, which it is not when the shop was opened from another popup.
        if (TopMenu.Instance.Node.Parent == safeRect && _topBarHome is { IsDestroyed: false })
            TopMenu.Instance.Attach(_topBarHome);
    }

    /// <summary>The player is short of gems, or has pressed a plus of the top bar, while in the shop.</summary>
    protected override void OnShowAgain(object?[] pArgv)
    {
        _slideToGems?.Kill();
        _slideToGems = Node.Animate(_shelves.Offset, _shelves.MaxOffset, Theme.OpenSeconds, _shelves.ScrollTo);
    }
}
