namespace Mosk.Ingame;

// PENDING(hud)
public sealed class TutorialManager
{
    public int inGameTutorialStep;

    public static TutorialManager Instance => Host.Current.State<TutorialManager>();
}
