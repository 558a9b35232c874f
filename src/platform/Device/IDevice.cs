namespace Mosk.Platform;

/// <summary>What the phone's system says about itself. Any query may fail.</summary>
public interface IDevice
{
    /// <summary>The name under which servers know this kind of device, such as "Android".</summary>
    string PlatformName { get; }

    /// <summary>Stays the same for as long as the app is installed.</summary>
    string UniqueIdentifier { get; }

    string LocaleCountry { get; }

    string LocaleLanguage { get; }

    string OsRelease { get; }

    ITelephony GetTelephony();

    AdvertisingInfo GetAdvertisingInfo();

    /// <summary>Asks for the advertising id in the way that every platform offers. False when it cannot ask.</summary>
    bool RequestAdvertisingIdentifier(Action<string?> answered);

    void OpenPermissionSettings();
}

/// <summary>The SIM card and the network that it is registered with.</summary>
public interface ITelephony
{
    string? SimCountryIso { get; }

    string? SimOperatorName { get; }

    string? NetworkCountryIso { get; }

    string? NetworkOperatorName { get; }
}

public sealed record AdvertisingInfo(string Id, bool IsLimitAdTrackingEnabled);
