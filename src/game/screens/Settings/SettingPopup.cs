/*
 * Connects the settings popup to the stored settings, the login state and the support pages.
 * OnShow gives each card its callback and its current state, then fills in the account and the two
 * labels. A click on a card comes back through OnClickGeneralSetting, which stores the inverted
 * flag, redraws the card, has the game refresh its settings and reserves a save.
 */
using Drask;
using Varo.Plenk;

namespace Mosk.UI;

/// <summary>The four switches, the account and the platform's pages. It reads them all afresh at each show.</summary>
public sealed partial class SettingPopup : SUIPanel
{
    readonly SettingAttribute _settings = new();

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        foreach (var item in _generalSettingItems)
        {
            item.Initialize(OnClickGeneralSetting);
            item.Refresh(IsOn(item.Type));
        }
        RefreshLoginContainer();
        _playerID.Text = $"Player ID:[{PlayerData.Instance.GetPlenkMemberID()}]";
        _version.Text = Host.Current.App.Version;
    }

    public void OnClickGeneralSetting(GeneralSettingItem InItem)
    {
        // The stored flag decides the new value, not the look of the switch. It is read again for
        // the redraw, so the card shows what was really stored.
        Store(InItem.Type, !IsOn(InItem.Type));
        InItem.Refresh(IsOn(InItem.Type));
        GameManager.Instance.RefreshSettings();
        PlayerData.Instance.ReservedSave();
    }

    /// <summary>Shows the item of the account that is signed in; a guest is offered Google.</summary>
    public void RefreshLoginContainer()
    {
        // One account item is visible at a time. With neither account signed in, Google's is shown
        // as signed out.
        var type = LoginManager.Instance.CheckLogin();
        _google.RefreshCallback = OnRefreshSocialItem;
        _google.Node.SetActive(type != LoginType.Apple);
        _apple.Node.SetActive(type == LoginType.Apple);
        _google.SetLoginDisplay(type == LoginType.Google);
        _apple.SetLoginDisplay(type == LoginType.Apple);
    }

    /// <summary>There is nothing to refresh: a change of account restarts the game at the title.</summary>
    public void OnRefreshSocialItem(LoginType InLoginType) { }

    public void OnClickContactUs() => PlenkSDKManager.Instance.OpenCS();

    public void OnClickPrivacyPolicy() => OpenPlatformPage("/www/mobile/global/privacy");

    public void OnClickTerms() => OpenPlatformPage("/www/mobile/global/terms");

    /// <summary>
    /// The path is joined to the domain without a separator, so callers pass it with its leading
    /// slash.
    /// </summary>
    static void OpenPlatformPage(string path) =>
        Host.Current.Service<IExternalLinks>().Open($"{PlenkConstants.Domain.Api}{path}?popup=Y&app_id={PlenkSettings.AppId}");

    /// <summary>
    /// A new type needs a case here and in Store; without them it reads as off and a click stores
    /// nothing.
    /// </summary>
    bool IsOn(GeneralSettingType type) => type switch
    {
        GeneralSettingType.Sound => _settings.enableSound,
        GeneralSettingType.Music => _settings.enableMusic,
        GeneralSettingType.Vibration => _settings.enableVibration,
        GeneralSettingType.Notifications => _settings.enableNotification,
        _ => false,
    };

    void Store(GeneralSettingType type, bool isOn)
    {
        switch (type)
        {
            case GeneralSettingType.Sound:
                _settings.enableSound = isOn;
                break;
            case GeneralSettingType.Music:
                _settings.enableMusic = isOn;
                break;
            case GeneralSettingType.Vibration:
                _settings.enableVibration = isOn;
                break;
            case GeneralSettingType.Notifications:
                _settings.enableNotification = isOn;
                // Switching off also clears the notifications held by the manager; switching on
                // only stores the flag.
                if (!isOn)
                    CindraMobileNotificationManager.Instance.RemoveAll();
                break;
        }
    }
}
