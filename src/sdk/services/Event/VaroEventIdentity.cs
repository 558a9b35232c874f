/*
 * Holds the user id, the user properties and the advertising id, and saves changes to the host's
 * preferences. A change to the user id or the properties is made in memory and in the preferences
 * before OnIdentityChangedEvent is raised, because the HTTP buffer answers it by opening a segment
 * with a new GetIdentityInfo. InitializeAsync refreshes the advertising id and should be awaited
 * before collectors are added.
 */
using System.Text.Json;
using Varo.Device;

namespace Varo.Event;

/// <summary>Whom the events are about, kept in the preferences across runs.</summary>
sealed class VaroEventIdentity : IVaroEventUser
{
    public const string UserIdKey = "varo.event.user_id";
    public const string UserPropertiesKey = "varo.event.user_properties";
    public const string AdIdKey = "varo.event.ad_id";
    public const string DefaultUserId = "default";

    public event Action? OnIdentityChangedEvent;

    public string? AdvertiseId { get; private set; } = Stored.Has(AdIdKey) ? Stored.GetString(AdIdKey, "") : null;

    public string? UserId { get; private set; } = Stored.GetString(UserIdKey, DefaultUserId);

    public Dictionary<string, string> UserProperties { get; } = ReadProperties();

    static Preferences Stored => Host.Current.Preferences;

    public async Task InitializeAsync()
    {
        try
        {
            if (!VaroDevice.IsAgreeAdvertisingIdentifier) return;
            var adid = await VaroDevice.GetAdidAsync();
            // No event is raised for a new advertising id: VaroEventImpl awaits this method before
            // it adds collectors, so their segments already see it. A null id is saved as empty
            // text, which GetIdentityInfo leaves out just like null.
            if (adid != AdvertiseId) Stored.SetString(AdIdKey, (AdvertiseId = adid) ?? "");
        }
        catch (Exception e)
        {
            VaroLogger.Warn($"[Event] Initialize AdvertiseId: {e}");
        }
    }

    public void SetUserId(string? userId)
    {
        if (userId == UserId) return;
        UserId = userId;
        Stored.SetString(UserIdKey, userId ?? "");
        OnIdentityChangedEvent?.Invoke();
    }

    public void SetUserProperty(string name, string? value) =>
        SetUserProperties(new Dictionary<string, string?> { [name] = value });

    public void SetUserProperties(IReadOnlyDictionary<string, string?>? properties)
    {
        if (properties is null) return;
        var changed = false;
        // The |= runs Change for every property, where || would stop at the first change. The
        // batch is then saved and announced once.
        foreach (var (name, value) in properties) changed |= Change(name, value);
        if (!changed) return;
        Stored.SetString(UserPropertiesKey, UserProperties.ToJson());
        OnIdentityChangedEvent?.Invoke();
    }

    /// <summary>The advertising id is the device's, and stays.</summary>
    public void Reset()
    {
        UserId = DefaultUserId;
        UserProperties.Clear();
        Stored.Delete(UserIdKey);
        Stored.Delete(UserPropertiesKey);
        // Raised even when there was nothing to forget.
        OnIdentityChangedEvent?.Invoke();
    }

    /// <summary>A snapshot for an upload, in which no property can replace one of the ids.</summary>
    public Dictionary<string, object?> GetIdentityInfo()
    {
        var info = new Dictionary<string, object?>
        {
            ["deviceId"] = VaroDevice.DeviceIdentifier,
            ["vendorId"] = VaroDevice.VendorId,
            ["userId"] = UserId,
        };
        if (!string.IsNullOrEmpty(AdvertiseId)) info["adId"] = AdvertiseId;
        foreach (var (name, value) in UserProperties) info.TryAdd(name, value);
        return info;
    }

    static Dictionary<string, string> ReadProperties()
    {
        try
        {
            return Stored.GetString(UserPropertiesKey, "{}").FromJson<Dictionary<string, string>>() ?? [];
        }
        catch (JsonException e)
        {
            VaroLogger.Warn("[Event] Failed to read the user properties: " + e.Message);
            // Starts with no properties; the unreadable text stays stored until the next change or
            // Reset.
            return [];
        }
    }

    /// <summary>
    /// Returns whether anything changed. With level = "5" stored, "5" again gives false, "6" gives
    /// true, and null or empty gives true only if the property was there to remove.
    /// </summary>
    bool Change(string name, string? value)
    {
        if (string.IsNullOrEmpty(value)) return UserProperties.Remove(name);
        if (UserProperties.GetValueOrDefault(name) == value) return false;
        UserProperties[name] = value;
        return true;
    }
}
