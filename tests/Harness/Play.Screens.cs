using Cindra;
using Mosk.Simulator;
using Mosk.UI;

namespace Mosk.Harness;

// Getting around: windows, popups, messages and the simulated sheets. Labels are the English ones.
partial class Play
{
    /// <summary>Long enough for a window or a sheet to have opened.</summary>
    const double Opening = 0.5;

    /// <summary>Long enough for a popup to have opened or closed.</summary>
    const double PopupMotion = 0.4;

    /// <summary>The description of the message that is on screen, usually a text key; null when there is none.</summary>
    public string? Message => (SUIPanel.CurrentPanel as CommonPopup)?.Message?.description;

    static SUIButton SettingsButton => ButtonOf(TopMenu.Instance, "Settings");

    public void ClickAndSettle(string text)
    {
        Click(text);
        Advance(PopupMotion);
    }

    public void ClickAndSettle(IElement element)
    {
        Click(element);
        Advance(PopupMotion);
    }

    /// <summary>Opens what a counter sells: "Energy", "Gold" or "Gems".</summary>
    public void ClickTopBar(string counter) => ClickAndSettle(ButtonOf(TopMenu.Instance, counter));

    public void ClosePopup() => ClickAndSettle(ButtonOf(SUIPanel.CurrentPanel!, "Close"));

    public void GoToLobby()
    {
        ClickAndSettle("Lobby");
        Until(() => SUIPanel.CurrentPanel is LobbyWindow);
        Advance(PopupMotion);
    }

    public void OpenSettings()
    {
        Click(SettingsButton);
        Until(() => SUIPanel.CurrentPanel is SettingPopup, seconds: 1);
        Advance(Opening);
    }

    public string AwaitMessage()
    {
        Until(() => Message is not null, seconds: 120);
        return Message!;
    }

    /// <summary>Presses the confirming button of the message.</summary>
    public void CloseMessage() => PressMessageButton(message => message.button_yes);

    /// <summary>Presses the other button of a message that asks.</summary>
    public void DeclineMessage() => PressMessageButton(message => message.button_no);

    void PressMessageButton(Func<CommonPopup.Attribute, string?> button)
    {
        Advance(Opening);
        Click(button(((CommonPopup)SUIPanel.CurrentPanel!).Message!).ToLocalization());
    }

    /// <summary>Waits for a simulated sheet that offers this button, and clicks it.</summary>
    public void AnswerSheet(string button) => AnswerSheet(buttons => buttons.FirstOrDefault(text => text == button));

    /// <summary>For a sheet in any language: clicks the button that is picked from it.</summary>
    public void AnswerSheet(Func<IEnumerable<string>, string?> pick)
    {
        Until(() => Sheet.Top is { } sheet && pick(sheet.Buttons) is not null);
        Advance(Opening);
        Click(pick(Sheet.Top!.Buttons)!);
    }

    /// <summary>How many voices are playing the sound of a key now.</summary>
    public int Playing(string soundKey)
    {
        var clip = ResourceManager.Instance.LoadAudioClip($"sound/{soundKey}");
        return Scene.FindAll<SoundSource>(includeInactive: false).Count(source => source.IsPlaying && source.Clip == clip);
    }

    static SUIButton ButtonOf(IElement view, string name) =>
        view.Node.GetAllInChildren<SUIButton>(includeInactive: false).Single(button => button.Node.Name == name);
}
