using System.Globalization;
using Varo.Device;

namespace Varo.Plenk;

/// <summary>Facts about this build and this device, in the forms that the platform wants.</summary>
public static class PlenkUtil
{
    /// <summary>The SDK's release date, as yymmdd.</summary>
    public const string AppBuildDate = "230307";

    public static string StoreCd => "GOOGLEPLAY";

    public static string GetCurrentPlatform() => "android";

    public static string GetDeviceCountryIso(string defaultCountryIso) =>
        TryRead("GetDeviceCountryIso", () => VaroDevice.DeviceCountryIso)
        ?? TryRead("GetCountryIso", CultureCountry)
        ?? defaultCountryIso;

    public static string GetDeviceLanguageIso(string defaultLanguageIso) =>
        TryRead("GetDeviceLanguageIso", () => VaroDevice.DeviceLanguageIso)
        ?? (CultureInfo.CurrentCulture.Name == "" ? defaultLanguageIso : CultureInfo.CurrentCulture.TwoLetterISOLanguageName);

    internal static string YesNo(bool value) => value ? "Y" : "N";

    static string CultureCountry() =>
        CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name: not "" } culture
            ? new RegionInfo(culture.Name).TwoLetterISORegionName
            : "";

    static string? TryRead(string what, Func<string?> read)
    {
        try
        {
            return read() is { Length: > 0 } value ? value : null;
        }
        catch (Exception failure)
        {
            VaroLogger.Warn($"{what} error, {failure.Message}");
            return null;
        }
    }
}
