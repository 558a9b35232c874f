using System.Security.Cryptography;
using System.Text;
using Mosk.Platform;

namespace Varo.Plenk;

/// <summary>Reads the device id and the consents out of the older SDK's preference file.</summary>
sealed class PlenkAndroidPlatform() : PlenkMobilePlatform(new AndroidPref("kx_shared"))
{
    const string SharedUuid = "kx_uuid_share";
    const string OwnUuid = "kx_alone_uuid";
    const string ServicePolicy = "isAgreeMobileServicePolicy";
    const string PrivacyPolicy = "isAgreePrivacyPolicy";
    const string AdvertiseDay = "isAgreeAdvertisePolicy";
    const string AdvertiseNight = "isAgreeAdvertiseNightPolicy";

    /// <summary>What the device lets the app open its preference files through.</summary>
    public static ISharedPreferences GetCurrentActivity() => Host.Current.Service<ISharedPreferences>();

    /// <summary>The device id as the older SDK computed it, so that the platform still recognises the device.</summary>
    public static string GenerateUdid(string uuid, string deviceId) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes($"{uuid}android_id{deviceId}{PlenkSettings.LegacySalt}")));

    public override bool IsTermsAgree() => IsSet(ServicePolicy) && IsSet(PrivacyPolicy);

    public override bool IsAdvertiseDayAgree() => IsSet(AdvertiseDay);

    public override bool IsAdvertiseNightAgree() => IsSet(AdvertiseNight);

    public override string? GetUdid(bool isShared) =>
        Prefs.GetString(isShared ? SharedUuid : OwnUuid, null) is { Length: > 0 } uuid
            ? GenerateUdid(uuid, isShared ? "DEFAULT" : "null")
            : null;

    public override void Clear()
    {
        foreach (var key in (string[])[SharedUuid, OwnUuid, ServicePolicy, PrivacyPolicy, AdvertiseDay, AdvertiseNight])
        {
            Prefs.Delete(key);
        }
    }

    bool IsSet(string key) => Prefs.GetString(key, "false") == "true";
}
