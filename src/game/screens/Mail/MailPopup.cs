namespace Mosk.UI;

/// <summary>The mailbox: every mail that is neither deleted nor expired.</summary>
public sealed class MailPopup : SUIPanel
{
    public const string _mailItemPath = "UI/UIElement/MailCell";

    const string MAIL_CELL_POOL = "mail_item_cell_pool";
    const float MostListHeight = 760;

    readonly List<Node> _activeCells = [];
    readonly Node _mailCellRoot = Column(12), _emptyMessage = EmptyState("mail_empty", "ui/mail");
    Scroller _list = null!;

    static MailSystem Mailbox => PlayerData.Instance.GetMailSystem();

    SceneObjectPool Pool => SceneObjectPool.GetPool(MAIL_CELL_POOL) ?? SceneObjectPool.CreatePool(
        MAIL_CELL_POOL, () => ResourceManager.Instance.Create(_mailItemPath, _mailCellRoot), 3, _mailCellRoot);

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        Refresh();
        _list.Offset = 0;
    }

    public void OnClickMailOpen(MailSystem.Attribute InMail) => Mailbox.ReadMail(InMail.guid, _ =>
    {
        Refresh();
        PlayerData.Instance.ReservedSave();
    });

    protected override Node Build() => Popup(Frame("lobby_mail", BackPress).At(0, -20).Column(0,
        _list = ScrollList(_mailCellRoot).Wide(596),
        _emptyMessage.Padded(Insets.Of(0, 56))));

    void Refresh()
    {
        _activeCells.ForEach(cell => Pool.Restore(cell));
        _activeCells.Clear();
        foreach (var mail in Mailbox.ExportAttribute().Where(mail => mail.CheckValidate()))
        {
            var cell = Pool.Get<MailCell>();
            cell.Set(mail, OnClickMailOpen);
            cell.Node.BringToFront();
            cell.Node.SetActive(true);
            _activeCells.Add(cell);
        }
        _emptyMessage.SetActive(_activeCells.Count == 0);
        _list.FitHeight(MostListHeight);
    }
}
