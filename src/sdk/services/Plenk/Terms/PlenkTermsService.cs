/*
 * Keeps the date of agreement and the two advertising consents as stored values and changes the
 * consents by two routes. SetAdvertisePolicyAsync posts a choice and applies it once it is
 * accepted; CheckPublisherPolicyAsync shows a page while AgreeDate is null and applies the answer
 * without that post. Both end in SetAdvertisePolicy, which stores the flags, may show the toast
 * and hands the topics to PlenkMessageService.
 */
using System.Globalization;
using Varo.Plenk.Result;

namespace Varo.Plenk.Service;

/// <summary>Asks for the consents, stores them, and keeps the advertising push topics in step with them.</summary>
static class PlenkTermsService
{
    public static class Data
    {
        /// <summary>When the player agreed to the terms, in local time; null until then.</summary>
        public static DateTime? AgreeDate
        {
            // Written and read in the invariant culture, so a device language with a decimal comma
            // cannot upset the parsing of the seconds.
            get => PlenkStored.Get("plenk_terms_agree_date") is { } seconds
                ? double.Parse(seconds, CultureInfo.InvariantCulture).ToDateTime()
                : null;
            set => PlenkStored.Set("plenk_terms_agree_date", value?.ToUtcTotalSeconds().ToString(CultureInfo.InvariantCulture));
        }

        public static bool AdvertiseDay
        {
            // A true flag is stored as a text and a false one is deleted, so presence alone is the
            // answer.
            get => PlenkStored.Get("plenk_ad_day_agree") is not null;
            set => PlenkStored.Set("plenk_ad_day_agree", value);
        }

        public static bool AdvertiseNight
        {
            get => PlenkStored.Get("plenk_ad_night_agree") is not null;
            set => PlenkStored.Set("plenk_ad_night_agree", value);
        }

        /// <summary>
        /// Deletes the three stored values but leaves the push topics alone;
        /// SetAdvertisePolicy(false, false) is the call that asks to unsubscribe from them.
        /// </summary>
        public static void Clear() => (AgreeDate, AdvertiseDay, AdvertiseNight) = (null, false, false);
    }

    public static void SetAdvertisePolicy(bool adDayAgree, bool adNightAgree)
    {
        (Data.AdvertiseDay, Data.AdvertiseNight) = (adDayAgree, adNightAgree);
        // Goes by the device's country, even when CheckPublisherPolicyAsync was given another one.
        if (CountryOr(null) == "KR" && PlenkSettings.AdToastShow)
        {
            PlenkUi.ShowAdvertisePolicyToast(adDayAgree, adNightAgree);
        }

        var prefix = VaroUtil.Platform == "Android" ? "AOS" : "IOS";
        // Each topic lands in exactly one list, so a refusal also asks to end an earlier
        // subscription. On Android, day yes and night no give AOS_AD to subscribe and AOS_NG to
        // unsubscribe.
        List<string> subscribe = [], unsubscribe = [];
        (adDayAgree ? subscribe : unsubscribe).Add(prefix + "_AD");
        (adNightAgree ? subscribe : unsubscribe).Add(prefix + "_NG");
        // Not awaited: the consents are stored by now, and the caller does not wait for the
        // topics.
        PlenkMessageService.SyncTopicAsync(subscribe, unsubscribe).WarnOnFailure("[Message] RegisterTopic").Forget();
    }

    public static async Task<bool> SetAdvertisePolicyAsync(bool adDayAgree, bool adNightAgree)
    {
        Dictionary<string, object?> form = new()
        {
            ["ad_day_agree_yn"] = PlenkUtil.YesNo(adDayAgree),
            ["ad_night_agree_yn"] = PlenkUtil.YesNo(adNightAgree),
            ["platform_cd"] = PlenkPlatform.Instance.GetPlatformCd(),
        };
        var accepted = await PlenkHttp.Post(PlenkConstants.Domain.Api, $"/api/eula/{PlenkSettings.AppId}/agree", form)
            .CallAsync<bool>();
        // A refusal or an exception leaves the former consents in place.
        if (accepted)
        {
            SetAdvertisePolicy(adDayAgree, adNightAgree);
        }

        return accepted;
    }

    public static async Task<PlenkTermsAgreeResult> CheckPublisherPolicyAsync(string? countryIso)
    {
        if (Data.AgreeDate is null)
        {
            var url = PlenkPage.Announce("[Eula]", $"/api/eula/6/game/{PlenkSettings.AppId}", new()
            {
                ["nation_cd"] = CountryOr(countryIso),
                ["result_scheme"] = PlenkPage.Scheme,
                ["result_scheme_ver"] = 2,
                ["release_ymd"] = PlenkUtil.AppBuildDate,
                ["platform_cd"] = PlenkPlatform.Instance.GetPlatformCd(),
                ["navigation"] = true,
            });
            bool day = false, night = false;
            await PlenkPage.AskAsync(url, backKeyCloses: false, answer =>
            {
                if (answer.GetValueOrDefault("link") != "agree")
                {
                    return false;
                }

                Data.AgreeDate = Host.Current.LocalNow;
                // A missing value, an empty one and "Y" count as consent; anything else, such as
                // "N", is a refusal.
                day = answer.GetValueOrDefault("isDay") is null or "" or "Y";
                night = answer.GetValueOrDefault("isNight") is null or "" or "Y";
                return true;
            });
            SetAdvertisePolicy(day, night);
        }

        return new PlenkTermsAgreeResult(Data.AdvertiseDay, Data.AdvertiseNight);
    }

    public static async Task OpenPolicyAsync(string path, string? countryIso, Dictionary<string, object?>? urlParam)
    {
        Dictionary<string, object?> query = new()
        {
            ["app_id"] = PlenkSettings.AppId,
            ["nation_cd"] = CountryOr(countryIso),
            ["platform_cd"] = PlenkPlatform.Instance.GetPlatformCd(),
        };
        // Add throws on a name that is already there, so urlParam must not repeat app_id,
        // nation_cd or platform_cd.
        foreach (var (name, value) in urlParam ?? [])
        {
            query.Add(name, value);
        }

        await PlenkPage.ShowAsync(PlenkPage.Announce("[Eula]", path, query));
    }

    /// <summary>The given country, else the device's.</summary>
    public static string CountryOr(string? countryIso) =>
        string.IsNullOrEmpty(countryIso) ? PlenkUtil.GetDeviceCountryIso("US") : countryIso;
}
