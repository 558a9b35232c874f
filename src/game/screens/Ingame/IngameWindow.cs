using Mosk.Ingame;

namespace Mosk.UI;

/// <summary>The screen of the board, with its quests above and its guide bar below. It holds no game state of its own.</summary>
public sealed partial class IngameWindow : SUIPanel
{
    Action? _reservedFocusEvent;

    public HudQuest GetHudQuest() => _hudQuest;

    public HudTask GetHudTask() => _hudTask;

    public HudReward GetHudReward() => _hudReward;

    /// <summary>Where the play guide puts its finger.</summary>
    public Node GetGuideContainer() => _guideContainer;

    /// <summary>Where the tutorial puts its mask: above the board, below the finger.</summary>
    public Node GetFocusContainer() => _focusContainer;

    public Node GetInventoryRect() => _inventoryRect;

    /// <summary>The inventory button's call for attention. It stands paused until it is played.</summary>
    public Tween GetInventoryGuideTween() => _inventoryGuideTween;

    public Node GetBubblePopButton() => _hudGuide.BubbleJewelButton;

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        TopMenu.Instance.Attach(safeRect);
        _hudGuide.Initialize();
        RunFocusEvent();
        PlayOpenAnimation();
    }

    public override void OnReShow()
    {
        base.OnReShow();
        TopMenu.Instance.Attach(safeRect);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        RunFocusEvent();
        _dailyMission.SetActive(ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission));
    }

    /// <summary>Runs an action once, the next time the window is shown or comes back to the top.</summary>
    public void ReserveFocusEvent(Action InEvent) => _reservedFocusEvent += InEvent;

    public void OnUpdate(float InDelta) => _hudGuide.OnUpdate(InDelta);

    public void RefreshGuide() => _hudGuide.Refresh();

    public void SelectCell(Cell? InCell) => _hudGuide.SelectCell(InCell);

    public void OnRefreshQuest()
    {
        _hudTask.Refresh();
        _hudQuest.Refresh();
    }

    public void OnRefreshRewardSlot() => _hudReward.Refresh();

    /// <summary>Floats a text, already translated, up from a world point, shifted so that all of it is on screen.</summary>
    public void ShowFloatingText(string InMessage, Vector2 InPosition)
    {
        var pool = SceneObjectPool.CreatePool(
            IngameFloatingText.PoolKey,
            () => ResourceManager.Instance.Create(IngameFloatingText.Path),
            10, _floatingContainer, GameMode.Ingame.PoolCategory);
        var message = pool.Get<IngameFloatingText>();
        message.SetActive(true);
        message.SetText(InMessage);
        message.SetPosition(InPosition);
        message.Node.BringToFront();
        message.ForceRebuild();
        message.KeepInside(_floatingContainer.Box.Rect);
    }

    public void OnClickTask() => UIManager.Instance.ShowPopup<TaskPopup>();

    public void OnClickInventory() => UIManager.Instance.ShowPopup<InventoryPopup>();

    /// <summary>Does nothing: the reward slot answers its own taps.</summary>
    public void OnClickReward() { }

    public void OnClickLobby()
    {
        if (TutorialManager.Instance.GetCurrentTutorial()?.HasOption(IngameTutorialAttribute.Option.ToLobbyDisable) == true)
            return;

        var mode = GameMode.Ingame.Current;
        mode?.SetDisablePlayGuide();
        var transition = new Lobby.TransitionAttribute { isPlayRandomInteraction = true };
        PlayCloseAnimation(() =>
        {
            // A story or a server error may have switched the mode while the window was closing.
            if (mode == GameMode.Ingame.Current)
                GameManager.Instance.ChangeGameMode(eGAME_MODE.Lobby, transition);
        });
    }

    // The reward slot scrolls with the strip, away from under the finger.
    public void OnDragScrollView()
    {
        var mode = GameMode.Ingame.Current;
        if (mode?.GetPlayGuideSystem()?.CurrentGuideType() == PlayGuideSystem.ePlayGuideType.RewardSlot)
            mode.SetDisablePlayGuide();
    }

    void RunFocusEvent()
    {
        var reserved = _reservedFocusEvent;
        _reservedFocusEvent = null;
        reserved?.Invoke();
    }
}
