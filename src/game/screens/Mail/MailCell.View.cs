/*
 * Lays out a mail as a row of icon, text column and button, and keeps the nodes that Set later
 * fills or hides.
 */
namespace Mosk.UI;

partial class MailCell
{
    const float TextWidth = 298, ButtonWidth = 126;

    readonly Picture _icon = Picture(size: 76);
    readonly Label _header = Label(Theme.Number with { Align = Anchor.Left, Wraps = true, LineHeight = 1.1f });
    readonly CountdownLabel _expireTime = new(Theme.PillText, ExpiryText);
    readonly List<RewardItem> _rewardItems = [new(68), new(68), new(68), new(68)];
    Node _timer = null!, _rewardRoot = null!, _readButton = null!, _claimButton = null!;

    /// <summary>
    /// The read and claim buttons share one handler. Set shows one of them, depending on whether
    /// the mail has rewards, so the row never needs room for both.
    /// </summary>
    protected override Node Build() => Card().Wide(568).Row(14,
        Well().Sized(88).With(_icon),
        Column(9, _header.Wide(TextWidth), _rewardRoot = Row(8, [.. _rewardItems]), _timer = TimerPill(_expireTime))
            .Aligned(Anchor.Left),
        _readButton = Button(Theme.Info, "mail_read", OnClickRead, ButtonWidth, 60),
        _claimButton = Button(Theme.Confirm, "mail_claim", OnClickRead, ButtonWidth, 60)).Padded(new Insets(14, 14, 14, 20));
}
