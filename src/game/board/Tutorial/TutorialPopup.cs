/*
 * Presents a finished quest or task with a spotlight, a text card and a finger. The constructor
 * builds three clips; Play picks one, raises a blocker over everything and stores the callback,
 * and the marker at the clip's end lowers the blocker and calls back. Meanwhile OnLateUpdate looks
 * up the item and its button each frame, so light and finger follow them as they move.
 */
using Step = Mosk.Ingame.IngameTutorialAttribute.Type;

namespace Mosk.Ingame;

/// <summary>Lights up the quest or the task that is ready, points at its button and says why.</summary>
public sealed class TutorialPopup : Component
{
    const float EnterSeconds = 1, QuestTextDelay = 0.75f;

    readonly Spotlight _spotlight = new();
    readonly Label _description = AdviceCard.NewText();
    readonly Typewriter _typewriter = new();
    readonly ClipPlayer _animation = new();
    readonly Node _root, _blocker = Group().Fill().Blocking(), _finger = Finger.Build();
    readonly Node _nextButton = Picture("ui/arrow", 36).At(Anchor.BottomRight, -32, 32);
    readonly Clip _questCompletEnter, _questCompletExit, _taskCompleteEnter;
    Node? _target, _button;
    Action? _finished;

    public TutorialPopup()
    {
        var card = AdviceCard.Around(_description.Having(_typewriter)).At(0, 160).With(_nextButton);
        _root = Group(_spotlight, card, _finger, _blocker).Fill();

        // The first starts late, to let the merge that readied the quest be seen.
        _questCompletEnter = Ending(Entering("QuestEnter", EnterSeconds, 0.35f)
            .Marker(QuestTextDelay, () => Say("tutorial_desc_1")));
        _taskCompleteEnter = Ending(Entering("TaskEnter", 0.5f, 0));
        // The view is gone after 0.2 seconds, but the clip lasts 1, so the blocker and the
        // callback wait another 0.8.
        _questCompletExit = Ending(new Clip("QuestExit", EnterSeconds).Fade(_root, 1, 0, end: 0.2f));

        // For the quest, the view fades in from 0.35 to 0.6 and the hole closes by 0.75, just as
        // the text starts; the card grows from 0.6 to 0.9 and the finger appears from 0.8. For the
        // task, the card grows from 0.1 to 0.4.
        Clip Entering(string name, float length, float start) => new Clip(name, length)
            .Fade(_root, 0, 1, start: start, end: start + 0.25f)
            .Scale(_spotlight.Hole, 4, 1, Ease.OutCubic, start, start + 0.4f)
            .Scale(card, 0, 1, Ease.OutBack, length - 0.4f, length - 0.1f)
            .Fade(_finger, 0, 1, start: length - 0.2f);

        Clip Ending(Clip clip) => clip.Marker(clip.Length, OnClipEnd);
    }

    /// <summary>Plays a step's entry or exit. Presses are held off until it has ended, and then it calls back.</summary>
    public void Play(IngameTutorialAttribute InAttribute, bool InEnter, Action? InCallback)
    {
        // A task has no exit clip: TutorialManager hides the popup instead of playing one. Other
        // types throw here, before anything has changed.
        var clip = InAttribute.type switch
        {
            Step.QuestComplete => InEnter ? _questCompletEnter : _questCompletExit,
            Step.TaskComplete => _taskCompleteEnter,
            _ => throw new ArgumentException($"A {InAttribute.type} step has no text.", nameof(InAttribute)),
        };
        SceneDirector.SetSafeArea(_root);
        // The targets are cleared along with the button, so that the light does not jump to the
        // former step's item; OnLateUpdate finds new ones during an entry clip.
        DisableNextButton();
        (_target, _button, _finished) = (null, null, InCallback);
        if (InEnter)
            Say(InAttribute.type == Step.TaskComplete ? "tutorial_desc_2" : null);
        _blocker.SetActive(true);
        _animation.Play(clip);
    }

    public void EnableNextButton() => _nextButton.SetActive(true);

    public void DisableNextButton() => _nextButton.SetActive(false);

    protected override Node Build() => Group(_root).Fill().Having(_animation);

    // The strip learns of the merge only at the end of its frame, and its items then slide.
    protected override void OnLateUpdate()
    {
        // With no quest in the strip the pattern fails and the targets stay as they were. During
        // an exit clip they are null, so the light keeps its last place while it fades.
        var window = GameMode.Ingame.Current?.GetInGameWindow();
        if (_animation.Playing == _taskCompleteEnter)
            (_target, _button) = (window?.GetHudTask().Node, window?.GetHudTask().CompleteButton);
        else if (_animation.Playing == _questCompletEnter && window?.GetHudQuest().Items is [var first, ..])
            (_target, _button) = (first, first.CompleteButton);

        if (_target is null || _button is null)
            return;
        _spotlight.Surround(Rect.Around(_target.WorldPosition, _target.Box.Size));
        Finger.PointAt(_finger, _button.WorldPosition + new Vector2(38, 0));
    }

    void Say(string? key) => _typewriter.Show(key.ToLocalization());

    void OnClipEnd()
    {
        // Lowered before the callback, which may call Play again; the other way round, this would
        // remove the new clip's blocker.
        _blocker.SetActive(false);
        _finished?.Invoke();
    }
}
