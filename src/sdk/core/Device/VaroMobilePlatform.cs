using System.Globalization;
using Mosk.Platform;

namespace Varo.Platform;

/// <summary>The platform layer of this build, which is always Android's.</summary>
public static class VaroPlatform
{
    public static VaroMobilePlatform Instance => Host.Current.State<VaroAndroidPlatform>();
}

/// <summary>The device facts that any platform can give.</summary>
public class VaroMobilePlatform
{
    protected static IDevice Device => Host.Current.Service<IDevice>();

    public virtual string GetDeviceCountryIso() =>
        Host.Current.App.Culture is { IsNeutralCulture: false } culture
            ? new RegionInfo(culture.Name).TwoLetterISORegionName
            : "";

    public virtual string GetDeviceLanguageIso() => Host.Current.App.Culture.TwoLetterISOLanguageName;

    public virtual string GetNetCountryIso() => "";

    public virtual string GetNetCarrier() => "";

    public virtual string GetOsVersion() => Host.Current.App.OperatingSystem;

    public virtual bool IsAgreeAdvertisingIdentifier() => true;

    public virtual async Task<string?> GetAdidAsync()
    {
        var answer = new TaskCompletionSource<string?>();
        if (!Device.RequestAdvertisingIdentifier(id => answer.TrySetResult(id)))
        {
            VaroLogger.Debug("[Device] RequestAdvertisingIdentifierAsync call false");
            return null;
        }

        var adid = await answer.Task;
        if (!string.IsNullOrEmpty(adid) && !adid.StartsWith("00000000-0000", StringComparison.Ordinal)) return adid;
        VaroLogger.Debug("[Device] adid is empty");
        return null;
    }

    public virtual Task<bool> RequestAdidPermissionAsync() => Task.FromResult(true);

    public virtual void OpenPermissionSettings() { }
}
