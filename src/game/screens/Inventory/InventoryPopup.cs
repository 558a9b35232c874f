/*
 * Shows the inventory's slots as a pool of reused cells, with one more cell for the slot on sale.
 * Refresh rebuilds the whole view from the inventory, and runs on showing and after each
 * successful withdrawal or purchase. Both actions change the player's data first, then refresh and
 * request a save; a refused one only plays the floating message.
 */
namespace Mosk.UI;

/// <summary>The slots of the block inventory, and the next one for sale. A tap puts an object back on the board.</summary>
public sealed partial class InventoryPopup : SUIPanel
{
    readonly List<InventoryCell> _cells = [];

    static Ingame.IngameBlockInventory Slots => PlayerData.Instance.GetIngameBlockInventory();

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        Refresh();
        _list.ScrollTo(0);
    }

    public void Refresh()
    {
        var (slots, items) = (Slots.GetSlotCount(), Slots.GetInventoryItems());
        // With 8 slots this asks for 9 cells, so that _cells[slots] exists for the offer below.
        _UpdatePool(slots + 1);
        foreach (var (index, cell) in _cells.Index())
        {
            // Reused cells still carry their last picture and click handler, which an empty slot
            // would otherwise keep.
            cell.Reset();
            cell.SetLock(false);
            // Hides the extra cell too; OfferSlot shows it again if there is a price.
            cell.SetActive(index < slots);
            if (index >= items.Count)
                continue;
            cell.SetItem(items[index].key);
            cell.SetItemClickEvent(index, OnClickInventorySlot);
        }
        Slots.GetPrice((type, price) => OfferSlot(_cells[slots], type, price));

        _floatingText.SetActive(false);
        _usage.Text = $"{items.Count}/{slots}";
        _hint.Text = (items.Count == 0 ? "inventory_empty" : "inventory_hint").ToLocalization();
        // Measures the content as it stands, so it follows the showing and hiding of cells.
        _list.FitHeight(MostListHeight);
    }

    public void _UpdatePool(int InCount) => _cells.GrowTo(InCount, () => _cellTemplate.Create(_cellRoot).Get<InventoryCell>()!);

    public void OnClickInventorySlot(int InIndex, InventoryCell InCell)
    {
        if (Slots.Get(InIndex) is not { } stored)
            return;
        GameMode.Ingame.Current?.InventoryToBoard(stored, isPlaced =>
        {
            if (!isPlaced)
            {
                _floatingText.Play(InCell.FloatingRoot, "alert_board_full");
                return;
            }
            // The object leaves its slot only after the board has taken it, so a full board loses
            // nothing.
            Slots.Pull(InIndex);
            Refresh();
            PlayerData.Instance.ReservedSave();
        });
    }

    void OfferSlot(InventoryCell cell, IngameBlockInventoryPriceType type, int price)
    {
        if (type == IngameBlockInventoryPriceType.None)
            return;
        // Any type other than None, Free and Gold is charged in jewels.
        var request = type == IngameBlockInventoryPriceType.Free ? new PurchaseAttribute() : new PurchaseAttribute
        {
            PurchaseType = PurchaseAttribute.ePurchaseType.Item,
            PaidItemKey = type == IngameBlockInventoryPriceType.Gold ? Define.ITEM_KEY_GOLD : Define.ITEM_KEY_JEWEL,
            Price = price,
        };
        cell.SetActive(true);
        cell.SetLock(true);
        cell.SetPurchaseEvent(() => BuySlot(cell, request), request);
    }

    void BuySlot(InventoryCell cell, PurchaseAttribute request)
    {
        // A free request skips Consume. Otherwise a failed payment ends here, before a slot is
        // granted.
        if (request.PurchaseType != PurchaseAttribute.ePurchaseType.Free
            && !PlayerData.Instance.GetInventory().Consume(request.PaidItemKey, request.Price))
        {
            _floatingText.Play(cell.FloatingRoot, "alert_no_gold");
            return;
        }
        Slots.PurchaseSlot(request);
        PlayerData.Instance.ReservedSave();
        Refresh();
        // After the refresh this same cell is an open slot: when the count goes from 8 to 9, cell
        // 8 unlocks and cell 9 becomes the one for sale.
        cell.Pop();
        "shop_buy".ToPlayAudio();
    }
}
