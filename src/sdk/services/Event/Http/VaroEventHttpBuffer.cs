/*
 * Collects recorded events in memory, grouped into segments that share one session, network and
 * identity. PushEvent adds to the open segment; NewEventSegment closes it and opens the next when
 * the network changes, the segment is full, the identity changes or a session starts. The
 * dispatcher uploads from Segments and removes from it, while FlushToDiskAsync and
 * LoadFromDiskAsync carry the list over to the next run. Initialize has to run before
 * LoadFromDiskAsync, or loaded segments would get the current environment in place of their own.
 */
using System.Text;
using Varo.Device;

namespace Varo.Event.Http;

/// <summary>The events that are not delivered yet, in segments of which exactly one is open.</summary>
sealed class VaroEventHttpBuffer
{
    public const long EventMaximumSize = 4_194_304;

    readonly string version = VaroEventSettings.Version;
    readonly int eventMaxCount;
    readonly VaroEventHttpDiskCache diskCache = new();
    readonly VaroEventIdentity identity;
    readonly VaroEventHttpSession session;
    readonly VaroEventApp appInfo;
    readonly VaroEventDevice deviceInfo = new()
    {
        Platform = VaroUtil.Platform,
        Country = VaroDevice.DeviceCountryIso,
        Language = VaroDevice.DeviceLanguageIso,
        Model = VaroEventUtil.DeviceModel,
        OsVersion = VaroDevice.OSVersion,
    };

    string? lastNetworkReachability = VaroEventUtil.ToNetworkName();
    VaroEventSegment currentSegment = new();

    public VaroEventHttpBuffer(int appId, int maxCount, VaroEventIdentity identity, VaroEventHttpSession session)
    {
        (eventMaxCount, this.identity, this.session) = (maxCount, identity, session);
        appInfo = new() { Id = appId, Version = VaroUtil.AppVer };
        identity.OnIdentityChangedEvent += NewEventSegment;
        NewEventSegment();
    }

    public List<VaroEventSegment> Segments { get; } = [];

    public string? Environment { get; private set; }

    public void Initialize(string environment)
    {
        Environment = environment;
        // The constructor opened a segment before the environment was known, so it is filled in
        // here.
        foreach (var segment in Segments) segment.Environment = environment;
    }

    public void NewEventSegment()
    {
        VaroLogger.Debug("[Event] OnNewEventSegment");
        currentSegment.Active = false;
        Segments.Add(currentSegment = new()
        {
            Active = true,
            App = appInfo,
            SessionId = session.SessionId,
            Environment = Environment,
            Network = VaroEventUtil.ToNetworkName(),
            Version = version,
            Identity = identity.GetIdentityInfo(),
            Device = deviceInfo,
        });
    }

    public void PushEvent(string name, VaroEvent.Parameter[] parameters)
    {
        var reachability = VaroEventUtil.ToNetworkName();
        // With a limit of 30, the 31st event finds 30 in the segment and opens a new one. A
        // changed network does the same, because a segment states one network for its events.
        if (reachability != lastNetworkReachability || currentSegment.Events.Count >= eventMaxCount) NewEventSegment();
        lastNetworkReachability = reachability;

        var data = new VaroEventData
        {
            Id = Guid.NewGuid().ToString(),
            Name = name,
            Timestamp = VaroDateTimeExtension.UtcNow.ToString("O"),
        };
        // The dictionary is made for the first parameter, so an event without parameters has no
        // params in its JSON. Of two parameters with one name, the later wins.
        foreach (var parameter in parameters) (data.Parameters ??= [])[parameter.Name] = parameter.Value;

        var json = data.ToJson();
        // An event of exactly 4,194,304 bytes is dropped. The slice below cannot overrun, as that
        // many UTF-8 bytes need over a million characters.
        if (Encoding.UTF8.GetByteCount(json) < EventMaximumSize) currentSegment.Events.Add(data);
        else VaroLogger.Debug($"[Event] Event size exceeds the maximum limit. Event: {json[..128]}...");
    }

    public Task FlushToDiskAsync()
    {
        // The open segment stays even when empty, since PushEvent still adds to it.
        Segments.RemoveAll(segment => segment is { Active: false, Events: [] });
        return diskCache.WriteAsync(Segments);
    }

    /// <summary>True when an earlier run left segments behind.</summary>
    public async Task<bool> LoadFromDiskAsync()
    {
        if (await diskCache.ReadAsync() is not { Count: > 0 } loaded) return false;
        VaroLogger.Debug($"[Event] Loaded {loaded.Count} segments from disk cache.");
        // Active is not in the JSON, so loaded segments arrive closed and can be removed once
        // their events are sent.
        Segments.AddRange(loaded);
        return true;
    }

    public Task ClearDiskCache() => diskCache.Clear();
}

/// <summary>The engine's facts in the collector's words.</summary>
static class VaroEventUtil
{
    public static string DeviceModel => Host.Current.App.DeviceModel;

    public static string? ToNetworkName() => Host.Current.App switch
    {
        { IsNetworkReachable: false } => null,
        { UsesCarrierNetwork: true } => "Cellular",
        _ => "WiFi",
    };
}
