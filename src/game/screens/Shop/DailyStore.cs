/*
 * Makes one item for each shop key and runs a countdown while the section is shown. OnShow starts
 * the countdown and initializes the items afresh; OnHide must follow to end the routine.
 */
namespace Mosk.UI;

/// <summary>The shop's section of products with a daily stock, under a countdown to midnight.</summary>
public sealed class DailyStore(params string[] shopKeys) : Component
{
    readonly DailyStoreItem[] _items = [.. shopKeys.Select(key => new DailyStoreItem(key))];
    readonly CountdownLabel _refreshTime = new(Theme.PillText, StringUtils.GetTimeTextHMS_FIRST_2);
    bool _enableUpdateRemainTime;
    Routine? _coUpdateRemainTime;

    public void OnShow()
    {
        // Without this, a second OnShow with no OnHide between would leave two routines running.
        _coUpdateRemainTime?.Stop();
        _enableUpdateRemainTime = true;
        _coUpdateRemainTime = Node.Run(UpdateRemainTime());
        foreach (var item in _items)
            item.Initialize();
    }

    public void OnHide()
    {
        _enableUpdateRemainTime = false;
        _coUpdateRemainTime?.Stop();
    }

    protected override Node Build() => Column(11,
        SectionHeading("shop_daily", ShopPopup.ShelfWidth, TimerPill("shop_new_in", _refreshTime)),
        Grid(ShopPopup.Columns, ShopPopup.CardGap, [.. _items]));

    IEnumerator<Yield> UpdateRemainTime()
    {
        // The time is written before the first wait, then once a second until OnHide clears the
        // flag.
        while (_enableUpdateRemainTime)
        {
            RefreshTime();
            yield return Yield.Seconds(1);
        }
    }

    void RefreshTime() => _refreshTime.Show(GameDay.SecondsLeft());
}
