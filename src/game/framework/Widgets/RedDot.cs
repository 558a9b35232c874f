/*
 * Polls a condition and shows or hides a badge by it. Build makes the badge hidden, OnEnable
 * starts the Check routine, and OnDisable stops it. The routine runs on the GameManager's node,
 * not on this one, so it has to be stopped here by hand.
 */
namespace Cindra;

/// <summary>The badge on a button behind which something waits. It looks again twice a second.</summary>
public sealed class RedDot(RedDot.eType type, float size = 30) : Component
{
    public enum eType { None, ShopFreeItem, NewMail }

    public const string FreeShopItem = "120003";
    const float CheckInterval = 0.5f;

    Node _image = null!;
    Routine? _routine;

    public bool IsLit => _image.IsActive;

    /// <summary>
    /// Without a row for the item the answer is false.
    /// </summary>
    public static bool CheckShopFreeItem() =>
        TableManager.Instance.Get<Shop>(FreeShopItem) is { } row
        && row.purchaseLimit > PlayerData.Instance.GetShopItemPurchaseCount(FreeShopItem);

    /// <summary>
    /// Expired mail never counts. Mail that was read still does while it has rewards and is not
    /// deleted.
    /// </summary>
    public static bool CheckNewMail() => PlayerData.Instance.GetMailSystem().ExportAttribute().Exists(mail =>
        !(mail.haveExpireTime && mail.expireDate < GameManager.GetTime())
        && (!mail.isRead || (!mail.isDeleted && mail.rewards.Count > 0)));

    protected override Node Build() => Group(_image = Badge(size: size).Hidden()).Floating();

    protected override void OnEnable() => _routine = GameManager.Instance.Node.Run(Check());

    protected override void OnDisable() => _routine?.Stop();

    IEnumerator<Yield> Check()
    {
        while (true)
        {
            _image.SetActive(type switch
            {
                eType.ShopFreeItem => CheckShopFreeItem(),
                eType.NewMail => CheckNewMail(),
                _ => false,
            });
            // The wait follows the check, so the badge is set before the first pause.
            yield return Yield.Seconds(CheckInterval);
        }
    }
}
