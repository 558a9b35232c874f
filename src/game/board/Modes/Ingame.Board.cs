/*
 * Carries out what the interface asks of the live board. The short methods pass straight to the
 * board or its window, so they work only after OnEnter has set both. The others join a payment to
 * a change on the board: popping a bubble may cost gems or an advert, selling grants the price and
 * empties the cell, and undoing a sale takes the price back before the object returns.
 */
using Mosk.Ingame;

namespace Mosk.GameMode;

// What the guide bar, the tutorial and the popups do to the board.
partial class Ingame
{
    public void OnSelectCell(Cell? InCell) => _inGameWindow.SelectCell(InCell);

    public Cell? GetBubbleObject() => _board.GetBubbleCell();

    public Vector2 GetCellWorldPosition(int InX, int InY) => _board.GetCellWorldPosition(InX, InY);

    public List<Cell> FindCellsSameGroup(Cell InCell) => _board.GetCellsSameGroup(InCell);

    public void ChangeObjectLockState(Cell InCell, ObjectLockState InState) => _board.ChangeObjectLockState(InCell, InState);

    public void DoRechargeCompleteGenerator(Cell InCell) => _board.DoRechargeComplete(InCell);

    public void InventoryToBoard(IngameBoardSetting.BlockAttribute InAttribute, Action<bool>? InCallback) =>
        _board.InventoryToBoard(InAttribute, InCallback);

    /// <summary>
    /// Does nothing unless the cell holds a bubble whose object has a table row. An advert is
    /// checked first, so it plays even during the tutorial step. A pin or that step pops for free,
    /// and only when neither holds does the short-circuit reach SpendGems, which takes the gems.
    /// </summary>
    public void BubblePop(Cell InCell, BubblePopType InType)
    {
        if (InCell is not { IsBubble: true, Row: { } row })
            return;

        var isTutorial = TutorialManager.Instance.GetCurrentTutorial()?.type == IngameTutorialAttribute.Type.BubblePop;
        if (InType == BubblePopType.Ad)
            PopForAdvert(InCell.GetAttribute()!);
        else if (InType == BubblePopType.Pin || isTutorial || SpendGems(row.bubble_price, Tracker.SPEND_GEM_BUY_BUBBLE, InCell))
            _board.CreateBubbleReward(InCell, InType);
    }

    /// <summary>Takes gems for something done to a cell's object and reports it. Opens the shop when there are too few.</summary>
    public static bool SpendGems(int InPrice, string InEventName, Cell InCell)
    {
        var isPaid = PlayerData.Instance.GetInventory().Consume(Define.ITEM_KEY_JEWEL, InPrice);
        if (isPaid)
            Tracker.SendEvent(InEventName, Tracker.PARAM_SUBJECT, InCell.ObjectKey);
        else
            UIManager.Instance.ShowPopup<ShopPopup>();
        return isPaid;
    }

    public void SellObject(Cell InCell)
    {
        if (InCell.Row is { selling_price: > 0 } row)
            ReceiveReward(InCell, TopMenu.RewardAnimationType.Coin, row.selling_price);
        _board.RemoveObject(InCell);
        _board.DisableSelectEffect();
    }

    /// <summary>Buys a sold object back, onto its old cell or the nearest free one. A refusal is explained.</summary>
    public bool UndoSellObject(int InX, int InY, ObjectAttribute InObjectAttribute)
    {
        var price = TableManager.Instance.Get<Object_list>(InObjectAttribute.Key)?.selling_price ?? 0;
        // The cell is looked for before the gold is taken, so a full board costs the player
        // nothing.
        if (_board.NearestFreeCell(InX, InY) is not { } free)
            return Refuse("alert_board_full");
        if (price > 0 && !PlayerData.Instance.GetInventory().Consume(Define.ITEM_KEY_GOLD, price))
            return Refuse("alert_no_gold");
        _board.UndoSell(free.X, free.Y, InObjectAttribute);
        return true;

        bool Refuse(string reason)
        {
            _board.ShowFloatingText(reason.ToLocalization(), _board.GetCell(InX, InY)!);
            return false;
        }
    }

    void PopForAdvert(ObjectAttribute bubble)
    {
        // The advert ends later, so the callback keeps the bubble's attribute rather than its cell
        // and asks the board again where it is.
        _board.HoldBubble(bubble);
        AdManager.Instance.TryPlay(ADUnitBase.eType.Rewarded, result =>
        {
            Tracker.SendEvent(Tracker.AD_BUBBLE_TRY);
            // Released whatever the result, so a failed advert does not leave the bubble held. The
            // cell can be null, and then nothing is popped.
            var cell = _board.ReleaseBubble(bubble);
            if (result != AdManager.eErrorCode.None)
                return;
            Tracker.SendEvent(Tracker.AD_BUBBLE_SUCCESS);
            if (cell is not null)
                _board.CreateBubbleReward(cell, BubblePopType.Ad);
        });
    }
}
