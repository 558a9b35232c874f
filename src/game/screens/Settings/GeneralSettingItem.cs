/*
 * Draws one setting as a pressable card and shows its state without storing it. A press on the
 * card or a change of the switch ends in OnClick, which hands the item to the callback from
 * Initialize; that callback answers through Refresh.
 */
namespace Mosk.UI;

/// <summary>The card of one on-off setting. A click anywhere on it only asks; the popup decides and refreshes it.</summary>
public sealed class GeneralSettingItem(GeneralSettingType type, string titleKey, string art) : Component
{
    Node _flagEnableRoot = null!, _icon = null!;
    ThemedSwitch _switch = null!;
    Action<GeneralSettingItem>? _onClickEvent;

    public GeneralSettingType Type => type;

    public void Initialize(Action<GeneralSettingItem>? InClickEvent) => _onClickEvent = InClickEvent;

    public void OnClick()
    {
        _onClickEvent?.Invoke(this);
        "toggle".ToPlayAudio();
    }

    public void Refresh(bool InEnable)
    {
        _flagEnableRoot.SetActive(InEnable);
        _icon.Opacity = InEnable ? 1 : 0.4f;
        _switch.SetToggle(InEnable);
    }

    protected override Node Build()
    {
        var card = Pressable(Card().Sized(138, 228), OnClick);
        // Muted because OnClick plays its own sound.
        card.soundType = eSOUND_TYPE.Mute;
        // The switch's new value is ignored; Refresh sets the state that is shown.
        return card.With(
            Text(Theme.CardTitle, titleKey).AtMost(120).At(Anchor.Top, 0, -24),
            Well().Sized(116, 108).At(0, 16).With(_flagEnableRoot = Showcase().Fill(), _icon = Picture(art, 88)),
            _switch = new ThemedSwitch { onValueChange = _ => OnClick() }.At(Anchor.Bottom, 0, 42));
    }
}
