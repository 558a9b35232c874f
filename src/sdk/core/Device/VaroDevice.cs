using Mosk.Platform;
using Varo.Platform;

namespace Varo.Device;

/// <summary>Facts about the device. Each is asked for once and then remembered for the run.</summary>
public static class VaroDevice
{
    public static string DeviceIdentifier => S.DeviceIdentifier ??= Host.Current.Service<IDevice>().UniqueIdentifier;

    public static string VendorId => S.VendorId ??= DeviceIdentifier;

    public static string DeviceCountryIso => S.DeviceCountryIso ??= VaroPlatform.Instance.GetDeviceCountryIso();

    public static string DeviceLanguageIso => S.DeviceLanguageIso ??= VaroPlatform.Instance.GetDeviceLanguageIso();

    public static string NetCountryIso => S.NetCountryIso ??= VaroPlatform.Instance.GetNetCountryIso();

    public static string NetCarrier => S.NetCarrier ??= VaroPlatform.Instance.GetNetCarrier();

    public static string OSVersion => S.OsVersion ??= VaroPlatform.Instance.GetOsVersion();

    /// <summary>Never remembered: the player may withdraw their consent at any time.</summary>
    public static bool IsAgreeAdvertisingIdentifier => VaroPlatform.Instance.IsAgreeAdvertisingIdentifier();

    static Remembered S => Host.Current.State<Remembered>();

    /// <summary>The advertising id, or null when there is none or the player refuses it.</summary>
    public static async Task<string?> GetAdidAsync()
    {
        if (S.Adid is null && await VaroPlatform.Instance.RequestAdidPermissionAsync())
            S.Adid = await VaroPlatform.Instance.GetAdidAsync();
        return S.Adid;
    }

    sealed class Remembered
    {
        public string? DeviceIdentifier, Adid, VendorId, NetCountryIso, NetCarrier, OsVersion;
        public string? DeviceCountryIso, DeviceLanguageIso;
    }
}

public static class VaroPermission
{
    /// <summary>Opens the system's page of the app's permissions.</summary>
    public static void OpenSettings() => VaroPlatform.Instance.OpenPermissionSettings();
}
