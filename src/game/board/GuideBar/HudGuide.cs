/*
 * Decides what the guide bar shows for the selected cell. SelectCell stores the cell and Refresh
 * rebuilds the bar from nothing, through ShowBubble, ShowObject or Hidden. OnUpdate, called with
 * the passing of time, drops the selection when the object is replaced, and keeps a countdown
 * current or refreshes once it has ended. Changes to the object's state that neither replace it
 * nor end a countdown need an explicit Refresh.
 */
namespace Mosk.Ingame;

/// <summary>The bar under the board, which describes the selected object and offers what can be done with it.</summary>
public sealed partial class HudGuide : Component
{
    public enum ButtonType
    {
        Info = 0,
        Sell = 1,
        Remove = 2,
        Undo = 3,
        Unlock = 4,
        Skip = 5,
        Ad = 6,
        BubblePin = 7,
        BubbleJewel = 8,
    }

    public enum DisplayState
    {
        /// <summary>
        /// Nothing is selected; the bar itself stays and shows a prompt.
        /// </summary>
        Hidden = 0,
        Static = 1,

        /// <summary>A countdown runs.</summary>
        Update = 2,
    }

    /// <summary>
    /// Upper limits for the description's width; the visible buttons can narrow it further.
    /// </summary>
    const float Narrow = 300, Normal = 350, Wide = 400;

    Cell? _selectedCell;
    /// <summary>
    /// The attribute seen at the last Refresh, kept only to compare references.
    /// </summary>
    ObjectAttribute? _shownObject;
    DisplayState _displayState;
    int _lastSavedUpdateTime;

    static GameMode.Ingame? InGameMode => GameMode.Ingame.Current;

    static IngameTutorialAttribute? TutorialStep => TutorialManager.Instance.GetCurrentTutorial();

    public void SelectCell(Cell? InCell)
    {
        _selectedCell = InCell;
        Refresh();
    }

    public void OnUpdate(float InDelta)
    {
        if (_selectedCell is not { } cell)
            return;
        // A sold, moved or merged object leaves another attribute or none in the cell, and the bar
        // must not offer actions for what is gone. An ended wait, or one cleared to the default
        // time, leads to the refresh below. While the cell is still marked as opening, that
        // refresh repeats at each update until the board opens it.
        if (cell.GetAttribute() != _shownObject)
            SelectCell(null);
        else if (_displayState == DisplayState.Update && cell.GetTimeStamp() < GameManager.GetTime())
            Refresh();
        else if (_displayState == DisplayState.Update)
            ShowCountdown(cell.GetTimeStamp());
    }

    public void RefreshExternal() => Refresh();

    public void Refresh()
    {
        // Taken before the early return, so that an empty cell matches in OnUpdate and is not
        // deselected again and again.
        _shownObject = _selectedCell?.GetAttribute();
        if (_selectedCell is not { Row: { } row } cell)
        {
            Hidden();
            return;
        }

        _displayState = DisplayState.Static;
        Reset();
        if (cell.IsBubble)
            ShowBubble(row);
        else
            ShowObject(cell, row);
    }

    public void Hidden()
    {
        _displayState = DisplayState.Hidden;
        Reset();
        SetDescription("select_obj_desc".ToLocalization(), Normal);
    }

    /// <summary>The gems that skip to a moment: one for each step of the waiting time that has been begun.</summary>
    public static int TimeToPrice(DateTime InEndTime)
    {
        // A time already past costs 0. With a step of 60 seconds, 60 seconds cost 1 gem and 61
        // cost 2.
        var seconds = Math.Max(0, (InEndTime - GameManager.GetTime()).TotalSeconds);
        return (int)Math.Ceiling(seconds / Game_info.Of("skip_recharge").ToInt());
    }

    void ShowBubble(Object_list row)
    {
        // In the tutorial step only the label shows 0; the callback is the same and passes no
        // price.
        _bubbleJewelPrice.Text = (TutorialStep?.type == IngameTutorialAttribute.Type.BubblePop ? 0 : row.bubble_price).ToText();
        // The ad takes the pin's place, so only one of the two is offered beside the gems.
        if (row.bubble_ad && AdManager.Instance.CanPlay(ADUnitBase.eType.Rewarded))
            SetActiveButton(ButtonType.Ad, () => BubblePop(BubblePopType.Ad));
        else
            SetActiveButton(ButtonType.BubblePin, () => BubblePop(BubblePopType.Pin));
        SetActiveButton(ButtonType.BubbleJewel, () => BubblePop(BubblePopType.Jewel));
        SetDescription("bubble_desc".ToLocalization(), Narrow);
    }

    void ShowObject(Cell cell, Object_list row)
    {
        var isGenerator = row.GetObjectType() == ObjectType.Generator;
        SetActiveButton(ButtonType.Info, () => UIManager.Instance.ShowPopup<MergeChainPopup>(row));
        if (cell.IsObjectLock == ObjectLockState.Lock)
        {
            // A locked object under ice gets no unlock button, only the info.
            if (cell.IsOpen)
                SetActiveButton(ButtonType.Unlock, () => Unlock(cell));
        }
        else if (cell.IsObjectLock == ObjectLockState.UnlockProgress)
        {
            OfferSkip(cell, SkipUnlock);
        }
        else
        {
            _sellPrice.Text = row.selling_price.ToText();
            // An object worth nothing is removed instead of sold, but both buttons run SellObject.
            if (CanSell(cell, row))
                SetActiveButton(row.selling_price > 0 ? ButtonType.Sell : ButtonType.Remove, SellObject);
            if (isGenerator && GameManager.GetTime() < cell.GetTimeStamp())
                OfferSkip(cell, SkipRecharge);
        }
        // The order matters: the description is fitted around the heading, the portrait and the
        // buttons shown above.
        SetSubject(row);
        SetDescription(row.desc.ToLocalization(), isGenerator ? Normal : Wide);
    }

    // The last generator of its kind, or the best one, is never for sale: the player could not go on without it.
    static bool CanSell(Cell cell, Object_list row) => cell.IsOpen && row.selling_type && row.GetObjectType() switch
    {
        ObjectType.Resource => true,
        ObjectType.Generator =>
            InGameMode?.FindCellsSameGroup(cell).Exists(spare => spare.HoldsOwnedObject && spare.Row.level >= row.level) ?? false,
        _ => false,
    };

    void OfferSkip(Cell cell, Action<Cell> skip)
    {
        _displayState = DisplayState.Update;
        SetActiveButton(ButtonType.Skip, () => skip(cell));
        // Seconds are never negative, so -1 forces the first write even when the previous
        // countdown stood at the same second.
        _lastSavedUpdateTime = -1;
        ShowCountdown(cell.GetTimeStamp());
    }

    void ShowCountdown(DateTime end)
    {
        // Fractions are cut off, so the text and price are written once for each second, not at
        // each update. With a step of 60, 60.4 seconds show as 60 and cost 2; the next write, at
        // 59, lowers the price to 1.
        var seconds = (int)Math.Max(0, (end - GameManager.GetTime()).TotalSeconds);
        if (seconds == _lastSavedUpdateTime)
            return;
        _lastSavedUpdateTime = seconds;
        _skipTimerText.Text = StringUtils.GetTimeTextV2(seconds);
        SetSkipPrice(TimeToPrice(end));
    }
}
