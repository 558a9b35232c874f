/*
 * Opens the help page with a query about the app, the device and the player. The member's fields
 * come from PlenkAuthService.Data.LoggedMember, so they depend on whether someone is signed in at
 * the moment of the call.
 */
using Varo.Device;
using Varo.Http;

namespace Varo.Plenk.Service;

/// <summary>Opens the customer centre with a query that tells it who is asking.</summary>
static class PlenkCustomerCenterService
{
    public static async Task OpenCustomerCenter(FormType formType, string? languageIso)
    {
        Dictionary<string, object?> query = new()
        {
            ["force_lang"] = string.IsNullOrEmpty(languageIso) ? PlenkUtil.GetDeviceLanguageIso("en") : languageIso,
            ["app_id"] = PlenkSettings.AppId,
            ["app_ver"] = VaroUtil.AppVer,
            ["user_type"] = "PLENK",
            ["os_ver"] = VaroDevice.OSVersion,
            ["locale"] = VaroHttpUtil.Locale,
            ["device_name"] = Host.Current.App.DeviceModel,
            ["sdk_cd"] = "PLENK2.0",
            ["type_cd"] = formType == FormType.Board ? "b" : "m",
            ["store_cd"] = PlenkUtil.StoreCd,
        };
        // Without a member, member_id and user_name stay out of the query and login_yn carries the
        // negative answer, so the page can also be opened before a sign-in.
        var member = PlenkAuthService.Data.LoggedMember;
        if (member is not null)
        {
            query["member_id"] = member.MemberId;
            query["user_name"] = $"{member.MemberId}_{member.RegPath}";
        }

        query["login_yn"] = PlenkUtil.YesNo(member is not null);
        await PlenkPage.ShowAsync(PlenkPage.Announce("[CustomerCenter]", "/www/mobile/help/cs", query));
    }
}
