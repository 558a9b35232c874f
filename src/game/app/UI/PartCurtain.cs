namespace Cindra;

/// <summary>The one dimming sheet. It lies right behind a popup, and a click on it is a back press.</summary>
public sealed class PartCurtain : Component, IClickHandler
{
    Node? _trnStaticCanvas;
    long _hiddenInFrame = -1;

    public void Show(Node? trn)
    {
        _trnStaticCanvas ??= Node.Parent;

        // When one popup hands over to the next, the screen must not flash between them.
        if (!Node.IsActive && _hiddenInFrame != Host.Current.Time.Frame)
            Node.Opacity = 0;
        Node.SetActive(true);
        FadeTo(1, Theme.DimSeconds);

        if (trn is null)
            return;
        Node.SetParent(trn.Parent);
        Node.BringToFront();
        Node.SiblingIndex = trn.SiblingIndex;
    }

    public void Hide()
    {
        if (Node.IsActive)
            _hiddenInFrame = Host.Current.Time.Frame;
        Node.SetActive(false);
        HideDirect();
    }

    /// <summary>Moves it home without switching it off.</summary>
    public void HideDirect() => Node.SetParent(_trnStaticCanvas ?? Node.Parent);

    public void OnClickBackground()
    {
        if (SUIPanel.CurrentPanel is { IsPopup: true } top)
            top.BackPress();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnClickBackground();

    internal void FadeTo(float opacity, float seconds)
    {
        Node.KillTweens();
        Node.FadeTo(opacity, seconds, Ease.Linear);
    }

    protected override Node Build() => Shape(Theme.Dim).Fill();
}
