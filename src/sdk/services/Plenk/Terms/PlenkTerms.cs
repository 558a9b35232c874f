/*
 * Wraps the terms operations in logged events and gives direct access to the stored agreement and
 * consents. The service call is an argument of LogTaskEventAsync, so it has already run to its
 * first wait when the logging receives its task. The policy pages differ in their path, and the
 * terms page also in its extra query.
 */
using Varo.Event;
using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Varo.Plenk;

/// <summary>The player's agreement to the terms, the two advertising consents, and the pages about them.</summary>
public sealed class PlenkTerms
{
    internal PlenkTerms() { }

    /// <summary>
    /// Worked out from the stored date: true stamps the present time, even over an earlier date,
    /// and false deletes it, so that CheckPublisherPolicyAsync shows its page again. The
    /// advertising consents stay as they are.
    /// </summary>
    public bool Agree
    {
        get => PlenkTermsService.Data.AgreeDate is not null;
        set => PlenkTermsService.Data.AgreeDate = value ? Host.Current.LocalNow : null;
    }

    /// <summary>
    /// False for a refusal, and also while no answer has been stored.
    /// </summary>
    public bool IsAdvertiseDayAgree() => PlenkTermsService.Data.AdvertiseDay;

    public bool IsAdvertiseNightAgree() => PlenkTermsService.Data.AdvertiseNight;

    /// <summary>Posts the consents, and keeps them if the platform accepts them.</summary>
    public Task<bool> SetAdvertisePolicyAsync(bool adTermsAgree, bool nightTermsAgree) =>
        VaroEvent.LogTaskEventAsync("plenk_terms_advertise",
            PlenkTermsService.SetAdvertisePolicyAsync(adTermsAgree, nightTermsAgree),
            new("ad_terms_agree", PlenkUtil.YesNo(adTermsAgree)), new("night_terms_agree", PlenkUtil.YesNo(nightTermsAgree)));

    /// <summary>Shows the consent page, unless the player has agreed before.</summary>
    public Task<PlenkTermsAgreeResult> CheckPublisherPolicyAsync(string? countryIso = null) =>
        VaroEvent.LogTaskEventAsync("plenk_terms_check",
            PlenkTermsService.CheckPublisherPolicyAsync(countryIso), Country(countryIso));

    public Task OpenTermsAndPolicyAsync(string? countryIso = null, string? anchor = null)
    {
        Dictionary<string, object?> query = new() { ["popup"] = "N" };
        if (!string.IsNullOrEmpty(anchor))
        {
            query["anchor"] = anchor;
        }

        var page = PlenkTermsService.OpenPolicyAsync("/api/mobile/global/terms", countryIso, query);
        return VaroEvent.LogTaskEventAsync("plenk_terms_policy", page, Country(countryIso), new("anchor", anchor));
    }

    public Task OpenPrivacyPolicyAsync(string? countryIso = null) =>
        Open("plenk_terms_privacy", "/api/mobile/global/privacy", countryIso);

    public Task OpenPersonalPolicyAsync(string? countryIso = null) =>
        Open("plenk_terms_personal", "/api/mobile/global/personal", countryIso);

    static Task Open(string eventName, string path, string? countryIso) =>
        VaroEvent.LogTaskEventAsync(eventName, PlenkTermsService.OpenPolicyAsync(path, countryIso, null), Country(countryIso));

    /// <summary>
    /// Logs the country that the request itself uses, so a null or empty argument appears as the
    /// device's country.
    /// </summary>
    static VaroEvent.Parameter Country(string? countryIso) => new("country_iso", PlenkTermsService.CountryOr(countryIso));
}
