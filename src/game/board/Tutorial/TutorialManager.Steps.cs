/*
 * Puts a tutorial step's hints on screen and takes them away again: a caption, a pointing guide
 * and one of two popups. Enter records the step and shows what its type needs; once the move is
 * made, MoveNext calls Exit, whose callback enters the next step. Pointing is delayed, and the
 * shared _turn counter lets late work notice that its step has passed. The caption and popups are
 * created at first use and kept, so Reset can hide them without creating any.
 */
using Step = Mosk.Ingame.IngameTutorialAttribute.Type;

namespace Mosk.Ingame;

// What each kind of step shows as it starts, and takes away as it ends.
partial class TutorialManager
{
    public const string TutorialPopupPath = "UI/Popup/TutorialPopup";
    public const string TutorialFocusPopupPath = "UI/Popup/TutorialPopup_FocusOnly";

    const float Pause = 0.5f;

    TutorialPopup? _tutorialPopup;
    TutorialPopup_FocusOnly? _focusPopup;
    TutorialCaption? _caption;
    Scroller? _inGameWindowTopScrollView;

    static IngameWindow Window => UIManager.Instance.GetPanel<IngameWindow>();

    Scroller InGameWindowTopScrollView =>
        _inGameWindowTopScrollView ??= Window.Node.Find("Container_Ingame/Container_Top/Scroll View")!.Get<Scroller>()!;

    TutorialCaption Caption => _caption ??= new TutorialCaption(Window.GetFocusContainer());

    /// <summary>Makes a step the current one and shows its hints. A null step ends the list.</summary>
    public void Enter(eTutorialType InType, IngameTutorialAttribute? InAttribute)
    {
        // Counted up before any hint is scheduled: work wrapped in an earlier turn is dropped,
        // while PointSoon below captures the new number.
        _turn++;
        (_currentTutorialType, _currentTutorialAttribute) = (InType, InAttribute);
        // Hide also resets the card, so it pops in anew after the next Show. Before a Generator
        // step, a card already showing stays and only its text is set.
        if (InAttribute?.type != Step.Generator)
            _caption?.Hide();
        if (InAttribute is null || InGameMode is not { } mode)
            return;

        switch (InAttribute.type)
        {
            case Step.Generator:
                Caption.Show("tutorial_generate", TutorialCaption.AboveBoardCentre);
                PointSoon(mode);
                Tracker.SendEvent(Tracker.NRU_04_TUTO_PLAY_GENERATE);
                break;
            case Step.Merge:
                Caption.Show(MergeCaption(InAttribute), TutorialCaption.AboveBoardCentre);
                PointSoon(mode);
                Tracker.SendEvent(Tracker.NRU_TUTO_PLAY_MERGE_1);
                break;
            case Step.QuestComplete or Step.TaskComplete:
                InGameWindowTopScrollView.ScrollTo(0);
                // Locked so that the popup's target cannot be scrolled away; Exit and Reset unlock
                // it.
                InGameWindowTopScrollView.Enabled = false;
                LoadPopup().Node.SetActive(true);
                LoadPopup().Play(InAttribute, true, null);
                break;
            case Step.ObjectClick when InType == eTutorialType.Bubble:
                FocusOnBubble(mode, InAttribute);
                break;
            case Step.BubblePop:
                (SUIPanel.CurrentPanel as StoryPopup)?.GiveWay();

                // The button has only just appeared in its bar.
                Layout.Rebuild(Window.Node);
                Focus(mode, Window.GetBubblePopButton().WorldRect);
                Caption.Show("tutorial_bubble_pop", TutorialCaption.AboveGuideBar);
                break;
        }
    }

    /// <summary>Takes a step's hints away, then calls back: at once, or when its closing motion has ended.</summary>
    public void Exit(IngameTutorialAttribute InAttribute, Action InCallback)
    {
        // The callback enters the next step, so its timing sets the gap between the two: 0.5
        // seconds after Generator, the 1-second exit clip after QuestComplete, the 0.25-second
        // closing clip after ObjectClick, and none for the rest.
        switch (InAttribute.type)
        {
            case Step.Generator:
                InGameMode?.SetDisablePlayGuide();
                GameManager.DelayInvoke(InCallback, Pause);
                break;
            case Step.Merge:
                InGameMode?.SetDisablePlayGuide();
                InCallback();
                Tracker.SendEvent(Tracker.NRU_TUTO_PLAY_MERGE_1_COMPLETE);
                break;
            case Step.QuestComplete:
                InGameWindowTopScrollView.Enabled = true;
                LoadPopup().Play(InAttribute, false, InCallback);
                break;
            case Step.TaskComplete:
                InGameWindowTopScrollView.Enabled = true;
                _tutorialPopup?.Node.SetActive(false);
                InCallback();
                Tracker.SendEvent(Tracker.AF_TUTORIAL_COMPLETION);
                Tracker.SendEvent(Tracker.NRU_TUTO_PLAY_TASK_1_COMPLETE);
                break;
            case Step.ObjectClick:
                InGameMode?.SetDisablePlayGuide();
                LoadFocusPopup().Close(InCallback);
                break;
            case Step.BubblePop:
                InGameMode?.SetDisablePlayGuide();
                // Hidden without its closing clip; the popup's OnDisable turns input back on if
                // the opening clip was still running.
                _focusPopup?.Node.SetActive(false);
                InCallback();
                break;
        }
    }

    TutorialPopup LoadPopup() =>
        _tutorialPopup ??= ResourceManager.Instance.Create<TutorialPopup>(TutorialPopupPath, Window.Node);

    TutorialPopup_FocusOnly LoadFocusPopup() => _focusPopup ??=
        ResourceManager.Instance.Create<TutorialPopup_FocusOnly>(TutorialFocusPopupPath, Window.GetFocusContainer());

    /// <summary>
    /// Steps are compared by reference, so only the first Merge of the opening list gets
    /// "tutorial_merge"; a second one, or one from the bubble list, gets "tutorial_merge_again".
    /// </summary>
    string MergeCaption(IngameTutorialAttribute step) =>
        step == _inGameTutorialAttributes.Find(other => other.type == Step.Merge) ? "tutorial_merge" : "tutorial_merge_again";

    void FocusOnBubble(GameMode.Ingame mode, IngameTutorialAttribute step)
    {
        if (mode.GetBubbleObject() is not { } bubble)
        {
            // With nothing to press, the step would shut the board for good.
            Reset();
            return;
        }
        // The bubble's cell is known only now, so it is written into the loaded step, where
        // IsValidatePointerDown compares it. With the bubble at (3, 5) and PointerDownFix set,
        // only a press on (3, 5) passes.
        step.pointerDown = new(bubble.X, bubble.Y);
        Focus(mode, Rect.Around(mode.GetCellWorldPosition(bubble.X, bubble.Y), IngameBoard.CellSize));
    }

    void Focus(GameMode.Ingame mode, Rect target)
    {
        // Activated first, because the popup skips its clip when it is not running. The opening
        // takes 0.4 seconds, so it is over before the guide points at 0.5.
        var focus = LoadFocusPopup();
        focus.Node.SetActive(true);
        focus.Surround(target);
        focus.Open();
        PointSoon(mode);
    }

    void PointSoon(GameMode.Ingame mode) =>
        GameManager.DelayInvoke(UnlessOvertaken(() => mode.GetPlayGuideSystem()?.ExecuteImmediate()), Pause);
}
