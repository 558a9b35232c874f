using Varo.Device;
using Varo.Platform;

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
        ?? TryRead("GetCountryIso", AnyPlatform.GetDeviceCountryIso)
        ?? defaultCountryIso;

    public static string GetDeviceLanguageIso(string defaultLanguageIso) =>
        TryRead("GetDeviceLanguageIso", () => VaroDevice.DeviceLanguageIso)
        ?? (AnyPlatform.GetDeviceLanguageIso() is { Length: > 0 } language ? language : defaultLanguageIso);

    internal static string YesNo(bool value) => value ? "Y" : "N";

    /// <summary>Answers from the culture alone.</summary>
    static VaroMobilePlatform AnyPlatform => new();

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
