namespace Mosk.UI;

/// <summary>One slot of the inventory popup: empty, holding an object, or locked and for sale.</summary>
public sealed class InventoryCell : Component
{
    const float Size = 136;

    readonly Picture _image = Picture(size: 104);
    readonly PurchaseButton _purchaseButton = new(Size - 18, 48);
    Node _lock = null!, _unlock = null!;
    int _index;
    Action<int, InventoryCell>? _onClickItemEvent;

    /// <summary>Where a message about this cell appears.</summary>
    public Node FloatingRoot => Node;

    public void Reset()
    {
        (_onClickItemEvent, _index) = (null, 0);
        _image.Node.SetActive(false);
    }

    public void SetActive(bool InActive) => Node.SetActive(InActive);

    public void SetLock(bool InLock)
    {
        _lock.SetActive(InLock);
        _unlock.SetActive(!InLock);
    }

    public void SetItem(string? InKey)
    {
        var row = TableManager.Instance.Get<Object_list>(InKey);
        _image.Sprite = row?.imgName.ToSprite(Define.ATLAS_INGAME_OBJECT);
        _image.Node.SetActive(row is not null);
    }

    public void SetItemClickEvent(int InIndex, Action<int, InventoryCell> InCallback) =>
        (_index, _onClickItemEvent) = (InIndex, InCallback);

    public void SetPurchaseEvent(Action InCallback, PurchaseAttribute InRequest) => _purchaseButton.Set(InRequest, InCallback);

    public void OnClickItem() => _onClickItemEvent?.Invoke(_index, this);

    // Only the object is a button, so an empty slot does not answer a press.
    protected override Node Build() => Group(
        _unlock = Card().Fill().With(Well().Sized(Size - 20, Size - 26).At(0, 3), Pressable(_image.At(0, 3), OnClickItem)),
        _lock = Card(Theme.SpentCard).Fill().With(Picture("ui/lock", 62).At(0, 30), _purchaseButton.At(0, -31))).Sized(Size);
}
