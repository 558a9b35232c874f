/*
 * Plays reserved story steps one after another. OnStartStoryProcess takes one step and splits it
 * into queued actions; MoveNextEvent runs the next action, and each action leads back to it, at
 * once or through a Continuation when it has to wait. When the queue runs dry, the next reserved
 * step is taken, until none is left. A return to the title abandons everything, including
 * continuations still waiting.
 */
namespace Mosk.UI;

// A step is played as a chain of events: go somewhere, change something, say something, go somewhere.
partial class StoryManager
{
    const string OpeningStepKey = "60001";

    readonly Queue<Action> _eventQueue = [];
    /// <summary>
    /// This queue and the next run in step with _eventQueue: each step added here is paired with
    /// one action that dequeues it, so they must be filled and cleared together.
    /// </summary>
    readonly Queue<Story> _reservedDialogueStory = [];
    readonly Queue<Story> _reservedSpecialQuestStory = [];
    /// <summary>
    /// Read only by PlayDialogue, to choose how the popup opens.
    /// </summary>
    eEventType _prevEventType;
    bool _isPlaying;
    /// <summary>
    /// Counts abandoned chains, so that a continuation can tell whether its own chain is still the
    /// current one.
    /// </summary>
    int _abandonedChains;

    public enum eEventType { None, ChangeGameMode, Dialogue, Memo, ChangeBackground, SpecialQuest }

    public bool IsPlaying => _isPlaying;

    static eGAME_MODE? CurrentMode => GameManager.Instance.CurrentMode?.mode;

    /// <summary>
    /// Catches a return to the title while an event is still waiting and MoveNextEvent is not being
    /// called.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_isPlaying && CurrentMode == eGAME_MODE.Title)
            Abandon();
    }

    void OnStartStoryProcess()
    {
        if (!_reservedStory.TryDequeue(out var step))
        {
            _prevEventType = eEventType.None;
            return;
        }

        QueueMove(step.start_location);
        QueueEvent(step);
        QueueText(step);
        QueueMove(step.end_location);
        // A chain already under way will reach the new actions by itself; starting it again would
        // run two events at once.
        if (_isPlaying)
            return;
        // Set before the first event, because events that need no wait can run the whole chain to
        // its end inside this call. Set afterwards, it would mark a finished chain as playing.
        _isPlaying = true;
        MoveNextEvent();
    }

    /// <summary>
    /// Any other location, an empty one included, queues no move.
    /// </summary>
    void QueueMove(string location)
    {
        if (location == "ingame")
            _eventQueue.Enqueue(MoveToInGame);
        else if (location == "lobby")
            _eventQueue.Enqueue(MoveToLobby);
    }

    void QueueEvent(Story step)
    {
        if (step.eventType == Story.EventType.Background)
        {
            _eventQueue.Enqueue(ChangeBackground);
        }
        else if (step.eventType == Story.EventType.SpecialQuest)
        {
            _reservedSpecialQuestStory.Enqueue(step);
            _eventQueue.Enqueue(RegisteredSpecialQuest);
        }
    }

    void QueueText(Story step)
    {
        var hasDialogue = !step.dialogue_string.IsNullOrEmpty();
        if (!hasDialogue && step.memo_string.IsNullOrEmpty())
            return;
        _reservedDialogueStory.Enqueue(step);
        // A step with both texts is one event, counted as dialogue; PlayDialogue still sets both.
        _eventQueue.Enqueue(() => PlayDialogue(hasDialogue ? eEventType.Dialogue : eEventType.Memo));
    }

    void MoveNextEvent()
    {
        if (CurrentMode == eGAME_MODE.Title)
        {
            Abandon();
        }
        else if (_eventQueue.TryDequeue(out var next))
        {
            next();
        }
        else
        {
            // Cleared first, or OnStartStoryProcess would queue the next step and return without
            // starting it.
            _isPlaying = false;
            OnStartStoryProcess();
        }
    }

    /// <summary>What an event calls when its wait is over. It does nothing if the chain was abandoned meanwhile.</summary>
    Action Continuation()
    {
        // If the count is 0 here and Abandon raises it to 1, a late call compares 0 with 1 and
        // does nothing.
        var chain = _abandonedChains;
        return () =>
        {
            if (chain == _abandonedChains)
                MoveNextEvent();
        };
    }

    // Whoever comes in from the title next may be another player.
    void Abandon()
    {
        _abandonedChains++;
        _reservedStory.Clear();
        _eventQueue.Clear();
        _reservedDialogueStory.Clear();
        _reservedSpecialQuestStory.Clear();
        (_isPlaying, _prevEventType) = (false, eEventType.None);
    }

    void MoveToInGame() => MoveTo(eGAME_MODE.InGame, Define.GAME_EVENT_KEY_ENTER_INGAME);

    void MoveToLobby() => MoveTo(eGAME_MODE.Lobby, Define.GAME_EVENT_KEY_ENTER_LOBBY);

    void MoveTo(eGAME_MODE mode, string arrivalEvent)
    {
        // No change of mode is needed, so the chain goes on at once. The previous event type stays
        // as it was, and dialogue before and after still counts as consecutive.
        if (CurrentMode == mode)
        {
            MoveNextEvent();
            return;
        }

        _prevEventType = eEventType.ChangeGameMode;
        var goOn = Continuation();
        // Registered before the change of mode, so that an arrival raised during the change is not
        // missed.
        GameManager.Instance.RegisteredEvent(arrivalEvent, false, _ => goOn());
        GameManager.Instance.ChangeGameMode(mode);
    }

    void ChangeBackground()
    {
        _prevEventType = eEventType.ChangeBackground;
        Background.Instance.Load(Continuation());
    }

    // The quest has been in the record since its scene was fired; from here on the strip lists it.
    void RegisteredSpecialQuest()
    {
        _prevEventType = eEventType.SpecialQuest;
        // The step itself is not used; removing it keeps the queue paired with its actions.
        _reservedSpecialQuestStory.Dequeue();
        GameMode.Ingame.Current?.GetInGameWindow()?.OnRefreshQuest();
        MoveNextEvent();
    }

    void PlayDialogue(eEventType InKind)
    {
        var step = _reservedDialogueStory.Dequeue();
        // The opening step has its own animation. Otherwise a text straight after dialogue opens
        // with none, while one after a memo, a move or a background opens with the default.
        var animation = step.GetKey() == OpeningStepKey ? StoryPopup.eOpenAnimationType.AfterCinematic
            : _prevEventType != eEventType.Dialogue ? StoryPopup.eOpenAnimationType.Default
            : StoryPopup.eOpenAnimationType.None;
        // Updated only after the choice above, which needs the kind of the event before.
        _prevEventType = InKind;

        var popup = UIManager.Instance.ShowPopupWithoutCurtain<StoryPopup>(animation);
        popup.Reset();
        popup.SetSpeaker(step.portrait);
        if (!step.memo_string.IsNullOrEmpty())
            popup.SetMemo(step.memo_string.ToLocalization());
        if (!step.dialogue_string.IsNullOrEmpty())
            popup.SetDialogue(step.dialogue_string.ToLocalization());
        popup.RegisteredCompleteEvent(Continuation());
        if (step.invokeType == Story.InvokeType.BubbleTutorial)
            popup.SetActiveCurtain(false);
    }
}
