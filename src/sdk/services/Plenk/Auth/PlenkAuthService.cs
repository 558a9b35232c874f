using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Varo.Device;
using Varo.Event;
using Varo.Plenk.Error;
using Varo.Plenk.Result;

namespace Varo.Plenk.Service;

/// <summary>The one request behind every platform login, and the session that it leaves in the stored values.</summary>
static class PlenkAuthService
{
    public static class Data
    {
        /// <summary>The installation's id. There always is one: writing an empty one draws a new one.</summary>
        [AllowNull]
        public static string Udid
        {
            get => PlenkStored.Get("plenk_udid") ?? StoreUdid(null);
            set => StoreUdid(value);
        }

        public static PlenkAuthMemberResult? LoggedMember
        {
            get => PlenkStored.Get("plenk_auth_member")?.FromJson<PlenkAuthMemberResult>();
            set => PlenkStored.Set("plenk_auth_member", value?.ToJson());
        }

        public static string? LoggedProvider
        {
            get => PlenkStored.Get("plenk_auth_provider");
            set => PlenkStored.Set("plenk_auth_provider", value);
        }

        static string StoreUdid(string? udid)
        {
            udid = string.IsNullOrEmpty(udid) ? Guid.NewGuid().ToString() : udid;
            PlenkStored.Set("plenk_udid", udid);
            return udid;
        }
    }

    public static async Task<TResult> LoginAsync<TResult, TMember>(
        string path, string provider, PackageInfo packageInfo, Dictionary<string, object?>? additionalParams)
        where TResult : PlenkAuthLoginResult<TMember>
        where TMember : PlenkAuthMemberResult
    {
        var termsAgreed = PlenkUtil.YesNo(PlenkTermsService.Data.AgreeDate is not null);
        Dictionary<string, object?> form = new()
        {
            ["app_id"] = PlenkSettings.AppId,
            ["app_key"] = PlenkSettings.AppKey,
            ["app_secret"] = PlenkSettings.AppSecret,
            ["platform_cd"] = PlenkPlatform.Instance.GetPlatformCd(),
            ["os_ver"] = VaroDevice.OSVersion,
            ["udid"] = Data.Udid,
            ["device_cd"] = PlenkPlatform.Instance.GetDeviceCd(),
            ["ad_yn"] = PlenkUtil.YesNo(PlenkTermsService.Data.AdvertiseDay),
            ["ad_night_yn"] = PlenkUtil.YesNo(PlenkTermsService.Data.AdvertiseNight),
            ["mob_svc_yn"] = termsAgreed,
            ["privacy_yn"] = termsAgreed,
            ["release_ymd"] = PlenkUtil.AppBuildDate,
        };
        foreach (var (name, value) in additionalParams ?? [])
        {
            form[name] = value;
        }

        var result = await PlenkHttp.Post(PlenkConstants.Domain.Api, path, form).SetPackageInfo(packageInfo).CallAsync<TResult>();
        if (string.IsNullOrEmpty(result.AccessToken) || result.Member is null)
        {
            throw new PlenkException("The login answer has no access token or no member.");
        }

        await LoginPostProcessorAsync(result.AccessToken, result.Member, provider);
        return result;
    }

    public static async Task LoginPostProcessorAsync(string accessToken, PlenkAuthMemberResult member, string provider)
    {
        PlenkHttp.Data.AccessToken = accessToken;
        if (Data.LoggedMember is { } previous && previous.MemberId != member.MemberId)
        {
            await PlenkMessageService.ClearAsync().WarnOnFailure("[Message] Clear");
        }

        await AnalyticsAsync().WarnOnFailure("[Analytics] Call");
        await PlenkMessageService.RegisterTokenAsync().WarnOnFailure("[Message] Register");
        Data.LoggedMember = member;
        Data.LoggedProvider = provider;
        VaroEvent.SetUserId(member.MemberId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Tells the platform the member's advertising id and vendor id.</summary>
    public static async Task AnalyticsAsync()
    {
        var advertisingId = await VaroDevice.GetAdidAsync();
        Dictionary<string, object?> form = new()
        {
            ["option1"] = string.IsNullOrEmpty(advertisingId) ? null : advertisingId,
            ["option2"] = VaroDevice.VendorId,
        };
        await PlenkHttp.Post(PlenkConstants.Domain.Api, "/api/members/analytics", form).CallAsync<bool>();
    }

    public static async Task ClearAsync()
    {
        Data.LoggedMember = null;
        Data.LoggedProvider = null;
        PlenkHttp.Data.AccessToken = null;
        PlenkTermsService.Data.Clear();
        await PlenkMessageService.ClearAsync().WarnOnFailure("[Message] Clear");
        VaroEvent.Reset();
        PlenkSdkService.TagAnalytics();
    }
}
