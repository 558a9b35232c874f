namespace Mosk.Platform;

/// <summary>The service that supplies rewarded adverts. Every event is raised on the main loop.</summary>
public interface IAdverts
{
    event Action? Initialized;

    /// <summary>Something happened to the advert of a unit.</summary>
    event Action<AdvertNotice>? Notified;

    void Initialize(string sdkKey);

    void Load(string unitId);

    bool IsReady(string unitId);

    /// <summary>
    /// Ends with <see cref="AdvertEvent.DisplayFailed"/> or <see cref="AdvertEvent.Hidden"/>; a reward comes first.
    /// </summary>
    void Show(string unitId);
}

public enum AdvertEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    Clicked,
    RevenuePaid,
    Hidden,
    DisplayFailed,
    RewardReceived,
}

public readonly record struct AdvertNotice(string UnitId, AdvertEvent Event, int ErrorCode = 0);

/// <summary>The codes of <see cref="AdvertNotice.ErrorCode"/> that mean something to us.</summary>
public static class AdvertError
{
    public const int NotReady = -24;
    public const int AlreadyShowing = -23;
    public const int NetworkError = -1000;
    public const int NetworkTimeout = -1001;
    public const int NoNetwork = -1009;
}
