/*
 * Checks the settings popup: its switches, the account it names and the support pages it opens.
 * The effects are read from the host's services, the audio manager and the saved settings, not
 * just from the look of the switches. A restart separates what was stored from what was merely
 * held in memory.
 */
using Cindra;
using Cindra.Audio;
using Drask;
using Mosk.Platform;
using Mosk.Simulator;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class SettingPopupTests
{
    [Fact]
    public void A_switch_takes_effect_at_once_and_is_remembered()
    {
        using var game = Play.OnBoard();
        var notifications = (DesktopNotifications)game.Host.Service<INotifications>();
        // A notification due in an hour has to exist first, or switching reminders off would have
        // nothing to cancel.
        CindraMobileNotificationManager.Instance.Registered("channel", "title", "text", game.Host.LocalNow.AddHours(1));
        game.OpenSettings();
        Assert.Equal([true, true, true, true], Switches(game).Select(toggle => toggle.IsCheck));

        game.Click("Music");
        // The switches stand in the order sound, music, haptics, reminders, so index 2 is haptics.
        game.Click(Switches(game)[2]);
        // The music item is still there after the switch and only its volume is 0, so switching it
        // on again brings the volume back to 1.
        Assert.Equal(0, AudioManager.Instance.GetCurrentBgmAudioItem()!.Volume);
        Assert.False(game.Host.Service<IHaptics>().Enabled);
        Assert.NotEmpty(notifications.Scheduled);
        game.Click("Reminders");
        Assert.Empty(notifications.Scheduled);

        game.Restart();
        game.OpenSettings();
        Assert.Equal([true, false, false, false], Switches(game).Select(toggle => toggle.IsCheck));
        game.Click("Music");
        game.Click("Sound");
        Assert.Equal(1, AudioManager.Instance.GetCurrentBgmAudioItem()!.Volume);
        // A newly made attribute reports sound as off, so the click above has already reached the
        // stored settings.
        Assert.False(new SettingAttribute().enableSound);
    }

    [Theory]
    [InlineData(LoginType.None, "Google account", "Sign in")]
    [InlineData(LoginType.Guest, "Google account", "Sign in")]
    [InlineData(LoginType.Google, "Google account", "Sign out")]
    [InlineData(LoginType.Apple, "Apple account", "Sign out")]
    public void The_account_shown_follows_the_last_login(LoginType type, string account, string control)
    {
        using var game = Play.OnBoard();
        // The login type is written before the popup opens, since the popup takes its texts from
        // it.
        game.Host.Preferences.SetInt(PlenkLogin.key_login_type, (int)type);
        game.OpenSettings();

        string[] all = ["Google account", "Apple account", "Sign in", "Sign out"];
        // Intersect keeps just the known labels that are on screen, so a second account name or
        // both sign controls at once would fail.
        Assert.Equal([account, control], all.Intersect(game.Texts));
    }

    [Fact]
    public void The_support_buttons_open_the_platforms_pages_and_lead_back()
    {
        using var game = new Play();
        game.StartUpPastOpening();
        game.OpenSettings();
        Assert.Contains($"Player ID:[{DraskHelper.plenkLoginInfo!.plenk_MemberID}]", game.Texts);

        (string, string)[] pages = [("Contact us", "Help"), ("Privacy", "Privacy policy"), ("Terms", "Terms of service")];
        foreach (var (button, page) in pages)
        {
            game.Click(button);
            // Pages load in their own time, so the test waits for the text and, after Done, for
            // the sheet to be gone before the next click.
            game.Until(() => game.Texts.Contains(page));
            game.AnswerSheet("Done");
            game.Until(() => Sheet.Top is null);
        }

        // The connection is cut after the pages have worked. The page then shows its own error,
        // and the back key must still lead to the settings.
        game.Sandbox.Faults.Offline = true;
        game.Click("Terms");
        game.Until(() => game.Texts.Contains("The page could not be loaded."));
        game.Back();
        Assert.IsType<SettingPopup>(SUIPanel.CurrentPanel);
    }

    static List<ThemedSwitch> Switches(Play game) => game.Scene.FindAll<ThemedSwitch>(includeInactive: false);
}
