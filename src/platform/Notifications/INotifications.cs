namespace Mosk.Platform;

/// <summary>The device's local notifications. What is scheduled outlives the app.</summary>
public interface INotifications
{
    /// <summary>The answer to <see cref="RequestPermission"/>; pending until the player has given one.</summary>
    NotificationPermission Permission { get; }

    void RequestPermission();

    void RegisterChannelGroup(string id, string name);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the id by which the notification can be cancelled.</summary>
    int Schedule(string channelId, LocalNotification notification);

    /// <summary>Cancels a scheduled or shown notification. An unknown id is harmless.</summary>
    void Cancel(int id);

    void CancelAll();
}

public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    RequestPending,
    NotificationsBlockedForApp,
}

public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

public sealed record NotificationChannel(
    string Id, string Name, string Description, string Group, NotificationImportance Importance);

/// <summary><paramref name="FireTime"/> is a time of the local clock.</summary>
public sealed record LocalNotification(
    string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon, bool ShowInForeground);
