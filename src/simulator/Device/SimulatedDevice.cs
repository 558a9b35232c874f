using System.Globalization;
using System.Text;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>An Android phone in the user's locale, without a SIM card and with advertising tracking switched off.</summary>
public sealed class SimulatedDevice : IDevice, ITelephony
{
    public string PlatformName => "Android";

    /// <summary>Random, and made once for each data folder: it says nothing about the machine.</summary>
    public string UniqueIdentifier => field ??= ReadOrMakeIdentifier();

    public string LocaleCountry => Culture.IsNeutralCulture ? "" : new RegionInfo(Culture.Name).TwoLetterISORegionName;
    public string LocaleLanguage => Culture.TwoLetterISOLanguageName;
    public string OsRelease => Environment.OSVersion.Version.ToString(2);

    public string? SimCountryIso => null;
    public string? SimOperatorName => null;
    public string? NetworkCountryIso => null;
    public string? NetworkOperatorName => null;

    static CultureInfo Culture => Host.Current.App.Culture;

    public ITelephony GetTelephony() => this;

    public AdvertisingInfo GetAdvertisingInfo() => new(Guid.Empty.ToString(), IsLimitAdTrackingEnabled: true);

    public bool RequestAdvertisingIdentifier(Action<string?> answered) => false;

    public void OpenPermissionSettings() =>
        Sheet.ChooseAsync(SheetText.Of("sim_permissions_title"), SheetText.Of("sim_permissions_none")).Forget();

    static string ReadOrMakeIdentifier()
    {
        var path = SimulatorFolder.PathOf("device-id");
        if (!File.Exists(path))
            PrivateFile.Write(path, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString("N")));
        return File.ReadAllText(path).Trim();
    }
}
