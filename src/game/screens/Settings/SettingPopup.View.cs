/*
 * Lays out the settings popup as one column: the switches, the account, the support pages, and a
 * last line with the player ID and the version. Build fills the fields while it creates the nodes,
 * and OnShow then writes the current state into them.
 */
using Drask;

namespace Mosk.UI;

public partial class SettingPopup
{
    /// <summary>
    /// Both rows come to this width: four cards of 138 with three gaps of 12, or three page buttons
    /// of 188 with two gaps of 12, make 588.
    /// </summary>
    const float ContentWidth = 588;

    /// <summary>
    /// Empty until Build runs. Each card carries its own type, so their order matters only on
    /// screen.
    /// </summary>
    GeneralSettingItem[] _generalSettingItems = [];
    SocialLoginItem _apple = null!, _google = null!;
    Label _playerID = null!, _version = null!;

    protected override Node Build() => Popup(Frame("setting_title", BackPress).Column(14,
        SectionHeading("setting_general", ContentWidth),
        Row(12, _generalSettingItems =
        [
            new(GeneralSettingType.Sound, "setting_sound", "ui/sound"),
            new(GeneralSettingType.Music, "setting_music", "ui/music"),
            new(GeneralSettingType.Vibration, "setting_vibration", "ui/vibration"),
            new(GeneralSettingType.Notifications, "setting_notifications", "ui/bell"),
        ]),
        Space(),
        SectionHeading("setting_account", ContentWidth),
        _google = new SocialLoginItem(LoginType.Google, "setting_google").Wide(ContentWidth),
        _apple = new SocialLoginItem(LoginType.Apple, "setting_apple").Wide(ContentWidth),
        Space(),
        SectionHeading("setting_support", ContentWidth),
        Row(12,
            PageButton("ui/help", "setting_contact", OnClickContactUs),
            PageButton("ui/shield", "setting_privacy", OnClickPrivacyPolicy),
            PageButton("ui/document", "setting_terms", OnClickTerms)),
        Space(),
        Group(
            Pill(_playerID = Label(Theme.PillText).AtMost(400)).Pin(Anchor.Left),
            Pill(_version = Label(Theme.PillText).AtMost(110)).Pin(Anchor.Right)).Sized(ContentWidth, 26)));

    static ThemedButton PageButton(string art, string key, Action onClick) =>
        Button(Theme.Navigate, onClick, radius: 24).Named(key).Sized(188, 120)
            .With(Picture(art, 72).At(0, 19), Text(Theme.SmallButtonText, key).AtMost(166).At(0, -32));
}
