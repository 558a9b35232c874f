using System.Text.Json;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>
/// A schedule of notifications that survives restarts. One that falls due while the window is minimised or unfocused asks for
/// the player's attention; nothing can be shown while the game is closed.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    const string ScheduleKey = "desktop_notifications";

    readonly Host _host;
    readonly Dictionary<int, LocalNotification> _schedule;

    public DesktopNotifications(Host host)
    {
        _host = host;
        _schedule = Read(host.Preferences.GetString(ScheduleKey, "{}"));
        host.FrameEnding += DeliverDue;
    }

    public NotificationPermission Permission { get; private set; }

    public IReadOnlyCollection<LocalNotification> Scheduled => _schedule.Values;

    public void RequestPermission() => Permission = NotificationPermission.Allowed;

    // A window has one way to ask for attention, so channels make no difference here.
    public void RegisterChannelGroup(string id, string name)
    {
    }

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public int Schedule(string channelId, LocalNotification notification)
    {
        var id = _schedule.Keys.DefaultIfEmpty().Max() + 1;
        _schedule[id] = notification with { FireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified) };
        Write();
        return id;
    }

    public void Cancel(int id)
    {
        if (_schedule.Remove(id))
            Write();
    }

    public void CancelAll()
    {
        _schedule.Clear();
        Write();
    }

    void DeliverDue()
    {
        foreach (var (id, notification) in _schedule)
        {
            if (notification.FireTime > _host.LocalNow)
                continue;

            Cancel(id);
            if (_host.IsPaused || !_host.HasFocus || notification.ShowInForeground)
            {
                Log.Info($"[Notification] {notification.Title}: {notification.Text}");
                _host.RequestAttention();
            }
        }
    }

    void Write() => _host.Preferences.SetString(ScheduleKey, JsonSerializer.Serialize(_schedule, DeviceJson.Default.DictionaryInt32LocalNotification));

    static Dictionary<int, LocalNotification> Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, DeviceJson.Default.DictionaryInt32LocalNotification) ?? [];
        }
        catch (JsonException)
        {
            Log.Warn("The stored notifications could not be read and were dropped.");
            return [];
        }
    }
}
