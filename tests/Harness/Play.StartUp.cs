using Cindra;
using Mosk.Desktop;
using Mosk.Ingame;
using Mosk.Sandbox;
using Mosk.UI;

namespace Mosk.Harness;

// The way that a player takes: from the title through the real start-up, against the sandbox, with the game's own content.
partial class Play
{
    public SandboxServer Sandbox => Host.Service<SandboxServer>();

    public SplashWindow Splash => UIManager.Instance.GetPanel<SplashWindow>();

    /// <summary>From the title to the board, also after a <see cref="Restart"/> or a return to the title.</summary>
    public void StartUp()
    {
        if (RunSplash() != "notice_service_closed")
            throw new InvalidOperationException($"The start-up ended in \"{Message}\". Errors:\n{string.Join('\n', Log.Errors)}");
        CloseMessage();
        Until(() => GameMode.Ingame.Current is not null);
        Advance(Opening);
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

    /// <summary>Until the next start, the sandbox serves the content's tables without one of their constants.</summary>
    public void ServeTablesWithout(string constant)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "tables")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(Host.Assets.ContentFolder, "tables")))
        {
            var lines = File.ReadLines(file).Where(line => !line.Contains($"\"{constant}\""));
            File.WriteAllLines(Path.Combine(folder, Path.GetFileName(file)), lines);
        }
        Sandbox.Options.MasterFolders[new Settings().Net.GameAppId] = folder;
    }

    /// <summary>Taps the splash if it waits for that, and returns the first message that it then shows.</summary>
    public string RunSplash()
    {
        Until(() => Splash.State != SplashWindow.eState.Wait);
        if (Splash.State == SplashWindow.eState.Ready)
            Click(Vector2.Zero);
        return AwaitMessage();
    }
}
