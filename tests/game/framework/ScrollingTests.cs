/*
 * Checks the arithmetic of the recycling scroll lists and of page snapping. View builds a list in
 * a 700 by 1000 viewport with cells of 200 by 180, a spacing of 20 and a padding of 10 above and
 * below, and the expected numbers follow from these. Showing reads which item a cell holds and
 * where it lies, so a test can scroll and then see which cells were moved to which items.
 */
using Cindra;

namespace Mosk.Tests.Framework;

public sealed class ScrollingTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_long_list_moves_its_few_cells_to_the_items_in_view()
    {
        var list = View(new SUILoopScroll(), Items(50));
        list.pos = 610;
        _host.Step();

        // The height is 50 * 180 + 49 * 20 + 2 * 10 = 10000, though only 7 cells exist.
        Assert.Equal((7, 10000f), (Content(list).Children.Count, Content(list).Box.Height));
        Assert.Equal((3, new Vector2(0, -610)), Showing(list.GetCellRect(3)));
        // Cells are reused in turn: item 9 falls to cell 9 mod 7 = 2, at 10 + 9 * 200 = 1810 below
        // the top.
        Assert.Equal((9, new Vector2(0, -1810)), Showing(list.GetCellRect(2)));

        list.Move(49, isAnim: true);
        _host.Advance(0.4);
        // Item 49 begins at 9810, but the list can scroll no further than 10000 - 1000 = 9000.
        Assert.Equal((9000f, 49), (list.pos, Showing(list.GetCellRect(0)).Item));
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit_and_stands_still_while_it_fits()
    {
        var grid = View(new SUILoopScroll { gridCount = 2, isAutoGridCount = true, cancelDragIfFits = true }, Items(10));
        // Three columns need 640 of the 700 units and four would need 860, so the gridCount of 2
        // gives way to 3. Item 9 is then the first in the fourth row, at 10 + 3 * 200 = 610.
        Assert.Equal((9, new Vector2(-220, -610)), Showing(grid.GetCellRect(9)));
        // Four rows take 800 of 1000 units, so dragging is off. Cell 10 exists but has no item and
        // stays inactive.
        Assert.False(grid.isEnableDrag || grid.GetCellRect(10)!.IsActive);

        grid.SetData(Items(30));
        Assert.True(grid.isEnableDrag);
    }

    [Fact]
    public void A_horizontal_grid_fills_from_the_top_and_scrolls_to_the_left()
    {
        var grid = View(new SUILoopScroll { gridCount = 2 }, Items(40), Axis.Horizontal);
        grid.Move(13);

        // With two items to a column, item 13 is in column 6, at 6 * 220 = 1320. The position runs
        // negative in this direction. The width is 20 * 200 + 19 * 20 = 4380.
        Assert.Equal((-1320f, 4380f), (grid.pos, Content(grid).Box.Width));
        Assert.Equal((12, new Vector2(1320, 100)), Showing(grid.GetCellRect(2)));
        Assert.Equal((21, new Vector2(2200, -100)), Showing(grid.GetCellRect(1)));
    }

    [Fact]
    public void Items_of_their_own_lengths_are_placed_end_to_end()
    {
        var list = View(new SUIMultiLoopScroll(), [.. Enumerable.Range(0, 20).Select(i => new Item(i, i % 2 == 0 ? 180 : 380))]);
        list.Move(5);

        // Items 0 to 4 take 3 * 180 + 2 * 380 + 5 * 20 = 1400. The scroll position leaves out the
        // leading padding of 10, while a cell's place, as in the next line, includes it.
        Assert.Equal(1400, list.pos);
        Assert.Equal((8, new Vector2(0, -2410)), Showing(list.GetCellRect(1)));
    }

    /// <summary>
    /// The pages are 300 wide. Moving 100 quickly turns one page, but held for 1.5 seconds it falls
    /// back to the nearest, page 0. A quick 60 is too short for a flick, and a slow 550 is nearest
    /// to page 2, at 600.
    /// </summary>
    [Theory]
    [InlineData(-100, 0.1, 1)]
    [InlineData(-100, 1.5, 0)]
    [InlineData(-60, 0.1, 0)]
    [InlineData(-550, 1.5, 2)]
    public void Pages_snap_to_the_nearest_after_a_drag_and_to_the_next_after_a_flick(float way, double seconds, int page)
    {
        var pages = Views.Row(0, [.. Enumerable.Range(0, 4).Select(_ => Views.Space(300, 300))]);
        var view = _host.Scene.Add(Views.Scroller(Axis.Horizontal, pages).Sized(300).Scaled(0.5f));
        // Starts at -1 so that page 0 passes only if the snap really reports it.
        var chosen = -1;
        view.Node.Add(new SUIScrollSnap(view) { OnChangeTargetSlotNum = index => chosen = index });
        _host.Step();

        _host.Press(Vector2.Zero);
        _host.MoveTo(new Vector2(-10, 0));
        // The view is scaled by half, so the pointer travels half of the way wanted in the view's
        // own units.
        _host.MoveTo(new Vector2(-10 + way / 2, 0));
        _host.Advance(seconds);
        _host.Release();
        _host.Advance(3);

        Assert.Equal(page, chosen);
        Assert.Equal(300 * page, view.Offset, 0.1);
    }

    static List<Item> Items(int count) => [.. Enumerable.Range(0, count).Select(i => new Item(i))];

    static Node Content(Component list) => list.Node.Get<Scroller>()!.Content;

    static (int Item, Vector2 Place) Showing(Node? cell) => (cell!.Get<ItemCell>()!.Shown, cell.Box.AnchoredPosition);

    SUILoopScrollBase<T> View<T>(SUILoopScrollBase<T> list, List<Item> items, Axis axis = Axis.Vertical) where T : IScrollData
    {
        list.cellTemplate = new Template(() => new ItemCell().Sized(200, 180));
        (list.spacing, list.padding) = (new Vector2(20), Insets.Of(0, 10));
        _host.Scene.Add(Views.Scroller(axis, new Node()).Sized(700, 1000)).Node.Add(list);
        list.SetData(items.Cast<T>().ToList());
        // Lays the cells out at once, so that tests can read them without stepping the host first.
        list.UpdateAll();
        return list;
    }

    sealed record Item(int Number, float Size = 180) : IMultiScrollData
    {
        public float GetSize() => Size;
    }

    sealed class ItemCell : Component, IScrollCell
    {
        /// <summary>
        /// Starts at -1 to tell a cell that was never given data from one that shows item 0.
        /// </summary>
        public int Shown { get; private set; } = -1;

        public void UpdateCell(IScrollData data) => Shown = ((Item)data).Number;
    }
}
