namespace Mosk.Ingame;

/// <summary>
/// Knows the current step of the opening tutorial or of the first bubble's. The board, the guide bar and the window ask it what
/// is allowed, and the move that a step asks for calls <see cref="MoveNext"/>.
/// </summary>
public sealed partial class TutorialManager : ComponentSingleton<TutorialManager>
{
    /// <summary>When true the opening tutorial never starts.</summary>
    public bool Skip;

    /// <summary>The next or current step of the opening tutorial. It is saved with the player record.</summary>
    public int inGameTutorialStep;

    readonly List<IngameTutorialAttribute> _inGameTutorialAttributes, _bubbleTutorialAttributes;
    eTutorialType _currentTutorialType;
    IngameTutorialAttribute? _currentTutorialAttribute;
    int _turn;

    public TutorialManager() => (_inGameTutorialAttributes, _bubbleTutorialAttributes) = TutorialScript.Load();

    public enum eTutorialType { None, InGame, Bubble }

    public GameMode.Ingame? InGameMode => GameMode.Ingame.Current;

    /// <summary>Forgets the current step and takes everything of it off the screen.</summary>
    public void Reset()
    {
        _turn++;
        (_currentTutorialType, _currentTutorialAttribute) = (eTutorialType.None, null);
        _tutorialPopup?.Node.SetActive(false);
        _focusPopup?.Node.SetActive(false);
        _caption?.Hide();
        _inGameWindowTopScrollView?.Enabled = true;
    }

    /// <summary>The step at which the opening tutorial goes on; null when it is over.</summary>
    public IngameTutorialAttribute? GetInGameTutorial() =>
        Skip ? null : _inGameTutorialAttributes.ElementAtOrDefault(inGameTutorialStep);

    public IngameTutorialAttribute GetBubbleTutorial() => _bubbleTutorialAttributes[0];

    public IngameTutorialAttribute? GetCurrentTutorial() =>
        _currentTutorialType == eTutorialType.None ? null : _currentTutorialAttribute;

    /// <summary>Ends the current step. The next one's restrictions hold at once; its hints wait for this one's exit.</summary>
    public void MoveNext()
    {
        if (GetCurrentTutorial() is not { } previous)
            return;

        var steps = _currentTutorialType == eTutorialType.Bubble ? _bubbleTutorialAttributes : _inGameTutorialAttributes;
        var next = steps.IndexOf(previous) + 1;
        if (_currentTutorialType == eTutorialType.InGame)
            inGameTutorialStep = next;
        _currentTutorialAttribute = steps.Get(next);
        _turn++;
        Exit(previous, UnlessOvertaken(() => Enter(_currentTutorialType, _currentTutorialAttribute)));
        PlayerData.Instance.ReservedSave();
    }

    /// <summary>Wraps delayed work, to be dropped if the tutorial has moved on or the board was left meanwhile.</summary>
    Action UnlessOvertaken(Action work)
    {
        var (turn, mode) = (_turn, InGameMode);
        return () =>
        {
            if (turn == _turn && mode is not null && mode == InGameMode)
                work();
        };
    }
}
