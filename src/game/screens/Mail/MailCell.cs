/*
 * Fills a mail's row and keeps its countdown current. Set stores the mail and its callback,
 * switches the parts that depend on rewards or expiry, and draws the time at once; OnUpdate then
 * redraws it. A click goes back to the owner through the callback, and the cell itself changes no
 * mail.
 */
namespace Mosk.UI;

/// <summary>One mail: its header, how long it still keeps, its rewards, and the button that reads or claims it.</summary>
public sealed partial class MailCell : Component
{
    MailSystem.Attribute? _attrbute;
    Action<MailSystem.Attribute>? _onReadEvent;

    public void Set(MailSystem.Attribute InAttribute, Action<MailSystem.Attribute> InReadEventCallback)
    {
        (_attrbute, _onReadEvent) = (InAttribute, InReadEventCallback);
        // Rewards decide the icon, the reward row and which of the two buttons shows.
        var hasRewards = InAttribute.rewards.Count > 0;
        _header.Text = InAttribute.header;
        _icon.Sprite = Host.Current.Assets.Sprite(hasRewards ? "ui/gift" : "ui/mail");
        _timer.SetActive(InAttribute.haveExpireTime);
        _rewardRoot.SetActive(hasRewards);
        _claimButton.SetActive(hasRewards);
        _readButton.SetActive(!hasRewards);
        _rewardItems.ShowEach(InAttribute.rewards, (item, reward) => item.Set(reward));
        OnRefreshExpireTime();
    }

    public void OnClickRead()
    {
        if (_attrbute is not null)
            _onReadEvent?.Invoke(_attrbute);
    }

    protected override void OnUpdate() => OnRefreshExpireTime();

    /// <summary>
    /// Does nothing before the first Set or for a mail without an expiry time, whose timer Set has
    /// hidden.
    /// </summary>
    void OnRefreshExpireTime()
    {
        if (_attrbute is not { haveExpireTime: true })
            return;
        var left = _attrbute.expireDate - GameManager.GetTime();
        // -1 marks an expired mail for ExpiryText. With 0.4 s left the cast gives 0, which still
        // reads as time left.
        _expireTime.Show(left > TimeSpan.Zero ? (long)left.TotalSeconds : -1);
    }

    static string ExpiryText(long seconds) => seconds < 0
        ? "Expired".ToLocalization()
        : string.Format("expire_time".ToLocalization(), TimeText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Shows the two largest units and drops the rest: 1 day, 3 hours and 20 minutes gives days and
    /// hours.
    /// </summary>
    static string TimeText(TimeSpan left) => left switch
    {
        { Days: > 0 } => Part(left.Days, "day") + Part(left.Hours, "hour"),
        { Hours: > 0 } => Part(left.Hours, "hour") + Part(left.Minutes, "min"),
        { Minutes: > 0 } => Part(left.Minutes, "min") + Part(left.Seconds, "sec"),
        _ => Part(left.Seconds, "sec"),
    };

    static string Part(int count, string unitKey) => count.ToText() + unitKey.ToLocalization();
}
