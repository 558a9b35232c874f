namespace Mosk.System;

/// <summary>The player's mailbox. Mail arrives only with a loaded record; a deleted mail stays in the list.</summary>
public sealed class MailSystem
{
    public enum MailType
    {
        Reward = 0,
        Message = 1,
    }

    List<Attribute> _attributes = [];

    public void ImportAttribute(List<Attribute> InAttributes) => _attributes = InAttributes;

    public List<Attribute> ExportAttribute() => _attributes;

    public Attribute? FindMail(string InGUID) => _attributes.Find(mail => mail.guid == InGUID);

    /// <summary>
    /// Opens a mail. Calls back once its rewards are received or its message is deleted; the caller reserves the save.
    /// </summary>
    public void ReadMail(string InGUID, Action<Attribute>? InCallback)
    {
        if (FindMail(InGUID) is not { } mail)
            return;

        mail.isRead = true;
        if (mail.type == MailType.Reward)
        {
            ReceiveReward(mail);
            InCallback?.Invoke(mail);
        }
        else if (mail.type == MailType.Message)
        {
            var message = new CommonPopup.Attribute
            {
                title = mail.header,
                description = mail.message,
                button_no = "close",
                button_yes = "delete",
            };
            UIManager.Instance.ShowPopup<CommonPopup>(message, delete =>
            {
                if (!delete)
                    return;

                mail.isDeleted = true;
                InCallback?.Invoke(mail);
            }, true);
        }
    }

    public void ReceiveReward(Attribute InMail)
    {
        if (InMail.isDeleted)
            return;

        foreach (var reward in InMail.rewards)
            GameManager.Instance.CurrentMode?.ReceiveReward(reward, null);
        InMail.isDeleted = true;
    }

    public sealed class Attribute
    {
        public string guid = "";
        public string header = "";
        public string message = "";
        public MailType type;
        public List<RewardAttribute> rewards = [];
        public bool haveExpireTime;
        public DateTime expireDate;
        public bool isRead;
        public bool isDeleted;

        /// <summary>Neither deleted nor expired.</summary>
        public bool CheckValidate() => !isDeleted && (!haveExpireTime || GameManager.GetTime() <= expireDate);
    }
}
