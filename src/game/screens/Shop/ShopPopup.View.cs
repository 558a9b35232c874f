/*
 * Lays out the shop as a scrolling column with the daily store above the gems, framed under an
 * awning. The safeRect group is added beside the frame, and OnShow attaches the top bar to it.
 */
namespace Mosk.UI;

partial class ShopPopup
{
    /// <summary>
    /// Three cards of 188 with two gaps of 12 fill the shelf's 588.
    /// </summary>
    internal const float ShelfWidth = 588, CardWidth = 188, CardGap = 12;
    internal const int Columns = 3;

    readonly DailyStore _dailyStore = new("120003", "120001", "120002", "120004", "120005", "120006");
    readonly DiamondStore _diamondStore = new("121001", "121002", "121003", "121004", "121005", "121006");
    Scroller _shelves = null!;

    // The shelves slide away under the awning.
    protected override Node Build() =>
        Popup(Frame("shop_title", BackPress).Tall(1036).At(0, -52).With(
            _shelves = ScrollList(Column(18, _dailyStore, _diamondStore).Padded(new Insets(16, 43, 16, 26)))
                .Fill(new Insets(20, 56, 20, Theme.FrameWidth + 2)),
            Picture("ui/awning").At(Anchor.Top, 0, -58)))
        .With(safeRect = Group().Fill());
}
