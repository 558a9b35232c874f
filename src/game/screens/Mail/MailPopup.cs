/*
 * Lists the valid mails in pooled cells and rebuilds that list on opening and after a mail is
 * read. A cell's click comes back through OnClickMailOpen, which asks the mail system to read the
 * mail and refreshes in its callback.
 */
namespace Mosk.UI;

/// <summary>The mailbox: every mail that is neither deleted nor expired.</summary>
public sealed class MailPopup : SUIPanel
{
    public const string _mailItemPath = "UI/UIElement/MailCell";

    const string MAIL_CELL_POOL = "mail_item_cell_pool";
    const float LeastListHeight = 340, MostListHeight = 760;

    readonly List<MailCell> _activeCells = [];
    readonly Node _mailCellRoot = Column(12), _emptyMessage = EmptyState("mail_empty", "ui/mail");
    Scroller _list = null!;

    static MailSystem Mailbox => PlayerData.Instance.GetMailSystem();

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        Refresh();
        // Refresh does not scroll to the top itself, so reading a mail further down does not ask
        // for that jump.
        _list.ScrollTo(0);
    }

    /// <summary>
    /// The refresh and the save wait for ReadMail's callback, so they follow the reading.
    /// </summary>
    public void OnClickMailOpen(MailSystem.Attribute InMail) => Mailbox.ReadMail(InMail.guid, _ =>
    {
        Refresh();
        PlayerData.Instance.ReservedSave();
    });

    protected override Node Build() => Popup(Frame("lobby_mail", BackPress).At(0, -20).Column(0,
        ListWell(_list = ScrollList(_mailCellRoot).Wide(588)).With(_emptyMessage.Floating())));

    void Refresh()
    {
        var pool = SceneObjectPool.CreatePool(
            MAIL_CELL_POOL, () => ResourceManager.Instance.Create(_mailItemPath, _mailCellRoot), 3, _mailCellRoot);
        var valid = Mailbox.ExportAttribute().Where(mail => mail.CheckValidate());
        _activeCells.Refill(pool, _mailCellRoot, valid, (cell, mail) => cell.Set(mail, OnClickMailOpen));
        // This relies on the count that Refill has just left, and the height is fitted after both.
        _emptyMessage.SetActive(_activeCells.Count == 0);
        _list.FitHeight(MostListHeight, LeastListHeight);
    }
}
