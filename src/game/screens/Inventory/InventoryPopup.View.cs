/*
 * Lays out the inventory popup, with the hint and slot usage above a scrolling grid of cells, and
 * the refusal message over the whole frame.
 */
namespace Mosk.UI;

partial class InventoryPopup
{
    /// <summary>
    /// Four cells of 136 and three gaps of 8 take 568 of this width.
    /// </summary>
    const float Width = 588, MostListHeight = 680;

    readonly Template _cellTemplate = new(() => new InventoryCell());
    readonly Node _cellRoot = Grid(columns: 4, gap: 8);
    readonly Label _usage = Label(Theme.PillText with { Size = 20 });
    readonly Label _hint = Label(Theme.Body with { Size = 21, Align = Anchor.Left });
    readonly InventoryFloatingText _floatingText = new();
    Scroller _list = null!;

    protected override Node Build() => Popup(Frame("hud_inventory", BackPress).At(0, -20).Column(14,
        Row(14, Picture("ui/backpack", 80), _hint.Sized(386, 84), Pill(_usage).Sized(88, 36)),
        ListWell(_list = ScrollList(_cellRoot).Wide(Width))))
        .With(Group(_floatingText.Hidden()).Fill(24));
}
