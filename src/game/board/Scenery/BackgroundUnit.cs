namespace Mosk;

/// <summary>One background of the lobby: its picture, the props that answer a tap, and its weather.</summary>
public sealed partial class BackgroundUnit(LobbyScenery.Stage stage) : Component
{
    readonly ClipPlayer _animation = new();
    readonly List<BackgroundAnimationPlayer> _backgroundAnimationPlayers = [];

    public enum InteractionType { Door, Valve, Light }

    /// <summary>The whole-screen picture behind the props.</summary>
    public Picture Painting { get; private set; } = null!;

    /// <summary>What a cross-fade changes the opacity of.</summary>
    public Node canvasGroup => Node;

    public void OnRandomPlay() => Utils.RandomPickDefault(_backgroundAnimationPlayers)?.OnClick();

    public void PlayAnimation(InteractionType InType, string InAnimationName)
    {
        // One prop moves at a time, and the last one must not be left half-way.
        _animation.Finish();
        _animation.Play(InAnimationName);
    }
}
