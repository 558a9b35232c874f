using Varo.Device;

namespace Varo.Plenk;

/// <summary>The device's codes, and what an older SDK left on it: here, nothing.</summary>
class PlenkMobilePlatform(IPrefs prefs)
{
    protected IPrefs Prefs { get; } = prefs;

    public virtual string GetPlatformCd() => "ANDROID";

    public virtual string GetDeviceCd() => "ANDROID";

    public virtual bool IsTermsAgree() => false;

    public virtual bool IsAdvertiseDayAgree() => false;

    public virtual bool IsAdvertiseNightAgree() => false;

    public virtual string? GetUdid(bool isShared) => VaroDevice.DeviceIdentifier;

    public virtual void Clear() { }
}

/// <summary>Holds the platform object of the run.</summary>
static class PlenkPlatform
{
    sealed class Shared
    {
        public PlenkMobilePlatform? Instance;
    }

    public static PlenkMobilePlatform Instance => Host.Current.State<Shared>().Instance ??= new PlenkAndroidPlatform();
}
