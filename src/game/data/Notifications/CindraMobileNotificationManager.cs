/*
 * Plans local notifications through the host's INotifications service and remembers the last id of
 * each channel in Preferences, under the channel id itself. Registered does nothing when
 * notifications are disabled; otherwise it cancels the channel's previous notification, moves the
 * time out of the night, schedules, and stores the new id. Initialize registers the group and then
 * the channel that belongs to it.
 */
namespace Mosk;

/// <summary>Schedules the game's local notifications: at most one per channel, and none at night.</summary>
public sealed class CindraMobileNotificationManager
{
    public const string ID_STAMINA_CHARGE_COMPLETE = "stamina_charge_complete";

    const string GroupId = "Main";
    const int NoNotification = -1;
    const int MorningHour = 8;
    const int NightHour = 22;

    public static CindraMobileNotificationManager Instance => Host.Current.State<CindraMobileNotificationManager>();

    static INotifications Service => Host.Current.Service<INotifications>();

    public void Initialize()
    {
        Service.RegisterChannelGroup(GroupId, "Main notifications");
        Service.RegisterChannel(new NotificationChannel(
            ID_STAMINA_CHARGE_COMPLETE, "Default Channel", "Generic notifications", GroupId, NotificationImportance.Default));
    }

    /// <summary>Ends once the player has answered, whatever the answer.</summary>
    public async Task RequestNotificationPermission()
    {
        Service.RequestPermission();
        // Looks again once a frame while the answer is pending; an answer already given ends the
        // method without waiting.
        while (Service.Permission == NotificationPermission.RequestPending)
            await Wait.NextFrame();
        Log.Info($"Permission result: {Service.Permission}");
    }

    /// <summary>Schedules the channel's notification in place of its last one. Title and message are text keys.</summary>
    public void Registered(string InChannelID, string InTitle, string InMessage, DateTime InFireTime)
    {
        if (!new SettingAttribute().enableNotification)
            return;

        // Must come before SetNotificationID, which overwrites the stored id that the cancel
        // needs.
        RemoveNotification(InChannelID);
        var notification = new LocalNotification(
            InTitle.ToLocalization(), InMessage.ToLocalization(), OutsideQuietHours(InFireTime),
            "notification_icon_small", "notification_icon_large", ShowInForeground: false);
        SetNotificationID(InChannelID, Service.Schedule(InChannelID, notification));
    }

    public void Cancel(string InChannelID) => RemoveNotification(InChannelID);

    public void RemoveNotification(string InChannelID)
    {
        // A channel with no stored id yields NoNotification, and nothing is cancelled. The id
        // stays stored after a cancel until the next schedule replaces it.
        if (GetNotificationID(InChannelID) is not NoNotification and var id)
            Service.Cancel(id);
    }

    public void RemoveAll() => Service.CancelAll();

    public void SetNotificationID(string InChannelID, int InNotificationID) =>
        Host.Current.Preferences.SetInt(InChannelID, InNotificationID);

    public int GetNotificationID(string InChannelID) => Host.Current.Preferences.GetInt(InChannelID, NoNotification);

    /// <summary>
    /// 22:30 on the 3rd becomes 8:00 on the 4th, 3:15 becomes 8:00 on the same day, and times from
    /// 8:00 up to 22:00 pass unchanged.
    /// </summary>
    static DateTime OutsideQuietHours(DateTime time) => time.Hour switch
    {
        >= NightHour => time.Date.AddDays(1).AddHours(MorningHour),
        < MorningHour => time.Date.AddHours(MorningHour),
        _ => time,
    };
}
