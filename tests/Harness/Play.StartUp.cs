using Cindra;
using Mosk.Sandbox;
using Mosk.UI;

namespace Mosk.Harness;

// The way that a player takes: from the title through the real start-up, against the sandbox, with the game's own content.
partial class Play
{
    public SandboxServer Sandbox => Host.Service<SandboxServer>();

    public SplashWindow Splash => UIManager.Instance.GetPanel<SplashWindow>();

    /// <summary>The description of the message that is on screen, usually a text key; null when there is none.</summary>
    public string? Message => (SUIPanel.CurrentPanel as CommonPopup)?.Message?.description;

    /// <summary>A first start, as far as the first frames of the board and its intro.</summary>
    public static Play ThroughStartUp(PlayOptions? options = null)
    {
        var game = new Play(options ?? new());
        game.StartUp();
        return game;
    }

    /// <summary>From the title to the board, also after a <see cref="Restart"/> or a return to the title.</summary>
    public void StartUp()
    {
        if (RunSplash() != "notice_service_closed")
            throw new InvalidOperationException($"The start-up ended in \"{Message}\". Errors:\n{string.Join('\n', Log.Errors)}");
        CloseMessage();
        Until(() => GameMode.Ingame.Current is not null);
        Advance(Opening);
    }

    /// <summary>Taps the splash if it waits for that, and returns the first message that it then shows.</summary>
    public string RunSplash()
    {
        Until(() => Splash.State != SplashWindow.eState.Wait);
        if (Splash.State == SplashWindow.eState.Ready)
            Click(Vector2.Zero);
        return AwaitMessage();
    }

    public string AwaitMessage()
    {
        Until(() => Message is not null, seconds: 120);
        return Message!;
    }

    /// <summary>Presses the confirming button of the message.</summary>
    public void CloseMessage()
    {
        Advance(Opening);
        Click(((CommonPopup)SUIPanel.CurrentPanel!).Message!.button_yes.ToLocalization());
    }
}
