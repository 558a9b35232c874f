using Varo.Device;

namespace Varo.Platform;

/// <summary>The device facts as Android gives them, with a fallback wherever a phone may refuse.</summary>
public class VaroAndroidPlatform : VaroMobilePlatform
{
    public override string GetDeviceCountryIso() => Device.LocaleCountry;

    public override string GetDeviceLanguageIso() => Device.LocaleLanguage;

    public override string GetNetCountryIso()
    {
        var phone = Device.GetTelephony();
        return Ask(() => phone.SimCountryIso, "getSimCountryIso error, ")
            ?? Ask(() => phone.NetworkCountryIso, "getNetworkCountryIso error, ") ?? "";
    }

    public override string GetNetCarrier()
    {
        var phone = Device.GetTelephony();
        return Ask(() => phone.SimOperatorName, "getSimOperatorName error, ")
            ?? Ask(() => phone.NetworkOperatorName, "getNetworkOperatorName error, ") ?? "";
    }

    public override string GetOsVersion() => Ask(() => Device.OsRelease) ?? "";

    public override bool IsAgreeAdvertisingIdentifier() => Ask(Device.GetAdvertisingInfo) is { IsLimitAdTrackingEnabled: false };

    public override Task<string?> GetAdidAsync() => Task.FromResult<string?>(
        Ask(Device.GetAdvertisingInfo) is { IsLimitAdTrackingEnabled: false } info ? info.Id : VaroDevice.DeviceIdentifier);

    public override void OpenPermissionSettings() => Device.OpenPermissionSettings();

    /// <summary>The answer; null when it is an empty text or the query fails.</summary>
    static T? Ask<T>(Func<T?> query, string label = "") where T : class
    {
        try
        {
            return query() is { } answer and not "" ? answer : null;
        }
        catch (Exception e)
        {
            VaroLogger.Warn($"[Device] {label}{e}");
            return null;
        }
    }
}
