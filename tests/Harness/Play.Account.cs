using System.Numerics;
using Cindra;
using Drask.Common;
using Mosk.Desktop;
using Mosk.Ingame;
using Mosk.Simulator;
using Mosk.UI;

namespace Mosk.Harness;

// The settings and the developers' test scene, both against the sandbox.
partial class Play
{
    public GrpcClientTest TestScene => Scene.Find<GrpcClientTest>()!;

    /// <summary>The test scene's popup while it is up.</summary>
    public SamplePopupMessage? SamplePopup => Scene.FindAll<SamplePopupMessage>(includeInactive: false).SingleOrDefault();

    /// <summary>The test scene with its buttons bound, the consent given.</summary>
    public static Play InTestScene(PlayOptions? options = null)
    {
        var game = new Play((options ?? new()) with { Scene = StartScene.Dev });
        game.AnswerSheet(Enumerable.FirstOrDefault);
        game.Until(() => game.TestScene.IsReady);
        return game;
    }

    /// <summary>From the title to a board with nothing in the way of the top bar.</summary>
    public void StartUpPastOpening()
    {
        TutorialManager.Instance.Skip = true;
        StartUp();
        Until(() =>
        {
            if (SUIPanel.CurrentPanel is StoryPopup)
                ReadStory();
            else if (Scene.FindAll<IntroCinematic>(includeInactive: false) is [_])
                Click(Vector2.Zero);
            return CanReach(SettingsButton);
        });
    }

    public void OpenSettings()
    {
        Click(SettingsButton);
        Until(() => SUIPanel.CurrentPanel is SettingPopup, seconds: 1);
        Advance(Opening);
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

    /// <summary>Clicks a button of the test scene, and waits for the popup that answers it.</summary>
    public SamplePopupMessage Ask(string button)
    {
        Click(button);
        Until(() => SamplePopup is not null);
        Step();
        return SamplePopup!;
    }

    /// <summary>Enters the test scene's actions through one of its three logins.</summary>
    public void LogInToTestScene(string provider = "Guest", string account = "Continue as Robin Tester")
    {
        Log.Expect("AutoLoginByFirebase - Login required.");
        if (Texts.Contains("Tap to start"))
            Click("Tap to start");
        Until(() => Texts.Contains(provider));
        Step();
        Click(provider);
        if (provider != "Guest")
            AnswerSheet(account);
        Until(() => !Texts.Contains(provider));
        Step();
    }

    SUIButton SettingsButton =>
        TopMenu.Instance.Node.GetAllInChildren<SUIButton>().Single(button => button.Node.Name == "Settings");
}
