namespace Mosk.UI;

/// <summary>Something that a generator drops, or the generator itself, with at most one marker.</summary>
public sealed class MergeChainGenerateObject : ContainerCellBase
{
    public const string Address = "UI/UIElement/MergeChainGenerateObject";

    Node _new = null!, _upgrade = null!, _info = null!;
    Action<string>? _onClickInfoButton;
    string _objectKey = "";

    public enum DisplayType { None, New, Upgrade, Info }

    public void Set(string InImageName, DisplayType InType)
    {
        SetIcon(InImageName);
        _new.SetActive(InType == DisplayType.New);
        _upgrade.SetActive(InType == DisplayType.Upgrade);
        _info.SetActive(InType == DisplayType.Info);
    }

    public void SetClickInfoButtonEvent(Action<string> InCallback, string InObjectKey) =>
        (_onClickInfoButton, _objectKey) = (InCallback, InObjectKey);

    public void OnClickInfoButton() => _onClickInfoButton?.Invoke(_objectKey);

    // The information button is the whole card, of which its badge is only the sign.
    protected override Node Build() => BuildCard(106).With(
        _new = Tag(Text(Theme.Caption, "chain_new")).At(Anchor.Top, -16, -2),
        _upgrade = Pill(Text(Theme.PillText, "chain_more"), Theme.Leaf.Shade).At(Anchor.Bottom, 0, 4),
        _info = Pressable(Group(Picture("ui/info", 44).At(Anchor.TopRight, -6, -8)).Fill(), OnClickInfoButton));
}
