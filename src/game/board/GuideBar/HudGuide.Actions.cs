/*
 * Handles the clicks on the guide bar's buttons. SetActiveButton shows a button and stores its
 * callback, and each OnClick method goes through InvokeCallback, which applies the tutorial's
 * limits and the pause after a click before running it. The callbacks sell, undo, unlock, skip a
 * wait or pop a bubble through the current game mode. A sold object is kept as a copy for a single
 * undo.
 */
namespace Mosk.Ingame;

partial class HudGuide
{
    const double DoubleClickSeconds = 0.5;

    /// <summary>
    /// Hiding a button leaves its callback here until SetActiveButton replaces it.
    /// </summary>
    readonly Dictionary<ButtonType, Action> _onClickEvent = [];
    ObjectAttribute? _capturedSellObjectAttribute;
    double _settledAt;

    /// <summary>
    /// True just after a click. Another button takes the clicked one's place (Skip follows Open, Sell follows Skip), so the
    /// second half of a double click would spend gems or sell the object.
    /// </summary>
    public bool IsSettling => Host.Current.Time.Now < _settledAt;

    public void OnClickInfo() => InvokeCallback(ButtonType.Info);
    public void OnClickSell() => InvokeCallback(ButtonType.Sell);
    public void OnClickRemove() => InvokeCallback(ButtonType.Remove);
    public void OnClickUndo() => InvokeCallback(ButtonType.Undo);
    public void OnClickUnlock() => InvokeCallback(ButtonType.Unlock);
    public void OnClickSkip() => InvokeCallback(ButtonType.Skip);
    public void OnClickAd() => InvokeCallback(ButtonType.Ad);
    public void OnClickBubblePin() => InvokeCallback(ButtonType.BubblePin);
    public void OnClickBubbleJewel() => InvokeCallback(ButtonType.BubbleJewel);

    public void SetActiveButton(ButtonType InType, Action InCallback)
    {
        _buttons[InType].SetActive(true);
        _onClickEvent[InType] = InCallback;
    }

    /// <summary>Sells or removes the selected object, and offers the undo until the bar shows something else.</summary>
    public void SellObject()
    {
        if (_selectedCell is not { Row: not null } cell || InGameMode is not { } mode)
            return;

        // The copy has to be taken before the sale, while the cell still holds the object.
        _capturedSellObjectAttribute = cell.CloneAttribute();
        mode.SellObject(cell);
        // Clearing the selection hides every button, so the undo button can be shown only after
        // it. The description follows last because it measures the visible buttons.
        SelectCell(null);
        SetActiveButton(ButtonType.Undo, () => UndoSell(cell.X, cell.Y));
        SetDescription("sell_undo_desc".ToLocalization(), Narrow);
        "sell_resource".ToPlayAudio();
    }

    public void BubblePop(BubblePopType InType)
    {
        if (_selectedCell is not null)
            InGameMode?.BubblePop(_selectedCell, InType);
    }

    void InvokeCallback(ButtonType type)
    {
        // Read before the callback runs, so the check at the end concerns the step in which the
        // click was made.
        var step = TutorialStep;
        var isAllowed = step is null
            || (type == ButtonType.BubbleJewel && step.HasOption(IngameTutorialAttribute.Option.EnableHudGuideBubblePop));
        if (!isAllowed || IsSettling)
            return;
        // Set before the callback, which may swap the buttons. A click at 10.0 blocks others until
        // 10.5; one ignored at 10.3 does not extend the pause.
        _settledAt = Host.Current.Time.Now + DoubleClickSeconds;
        _onClickEvent.GetValueOrDefault(type)?.Invoke();
        if (step?.type == IngameTutorialAttribute.Type.BubblePop)
            TutorialManager.Instance.MoveNext();
    }

    void UndoSell(int x, int y)
    {
        // If there is no game mode or the undo is refused, the copy stays and can be tried again.
        if (_capturedSellObjectAttribute is not { } sold || InGameMode?.UndoSellObject(x, y, sold) != true)
            return;
        _capturedSellObjectAttribute = null;
        Refresh();
        "rebuy_resource".ToPlayAudio();
    }

    void Unlock(Cell cell)
    {
        "open_box".ToPlayAudio();
        InGameMode?.ChangeObjectLockState(cell, ObjectLockState.UnlockProgress);
        // Needed because the attribute object stays the same, so OnUpdate would go on offering
        // Unlock.
        Refresh();
    }

    static void SkipUnlock(Cell cell)
    {
        // The state is checked before paying: the wait may have ended since the button was shown,
        // and then no gems are asked for.
        if (cell.IsObjectLock == ObjectLockState.UnlockProgress && PayToSkip(cell, Tracker.SPEND_GEM_SKIP_UNLOCK))
            InGameMode?.ChangeObjectLockState(cell, ObjectLockState.None);
    }

    static void SkipRecharge(Cell cell)
    {
        if (PayToSkip(cell, Tracker.SPEND_GEM_SKIP_RECHARGE))
            InGameMode?.DoRechargeCompleteGenerator(cell);
    }

    /// <summary>
    /// The price is worked out anew at the click, so it can be lower than the one last written on
    /// the button.
    /// </summary>
    static bool PayToSkip(Cell cell, string eventName) =>
        GameMode.Ingame.SpendGems(TimeToPrice(cell.GetTimeStamp()), eventName, cell);
}
