/*
 * Passes terms, consent, customer center and inspection requests to the platform SDK. Only the
 * publisher policy check is awaited and hands its result back; the other requests start a task and
 * give it to LogOutcome, which writes one success or error line when it ends. The consent flags
 * are read from the SDK each time, and no copy is kept here.
 */
using Varo;
using Varo.Plenk;
using Varo.Plenk.Result;

namespace Drask;

// Terms, consents and the platform's pages. Most of these return at once, and their outcome only reaches the log.
partial class DraskHelper
{
    const string SdkTag = "[Drask_PlenkSDK]";

    /// <summary>
    /// A snapshot of the SDK's present flags; a later consent does not change a record already
    /// handed out.
    /// </summary>
    public static PlenkTermsInfo Plenk_GetTermsInfo() =>
        new(PlenkSdk.Terms.Agree, PlenkSdk.Terms.IsAdvertiseDayAgree(), PlenkSdk.Terms.IsAdvertiseNightAgree());

    /// <summary>Asks for the player's consent unless it has been given. Null when the page was closed or failed.</summary>
    public static async Task<PlenkTermsAgreeResult?> Plenk_CheckPublisherPolicy(string? countryIso)
    {
        try
        {
            var result = await PlenkSdk.Terms.CheckPublisherPolicyAsync(countryIso);
            VaroLogger.Info(AdvertiseLine(result.AdvertiseDay, result.AdvertiseNight));
            return result;
        }
        catch (Exception exception)
        {
            Log.Error($"CheckPublisherPolicyAsync - {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The line is built after the task has succeeded, so it shows the flags the SDK then holds,
    /// not the arguments.
    /// </summary>
    public static void Plenk_SetAdvertisePolicy(bool isAdvertiseDayAgree, bool isAdvertiseNightAgree) => LogOutcome(
        PlenkSdk.Terms.SetAdvertisePolicyAsync(isAdvertiseDayAgree, isAdvertiseNightAgree),
        () => AdvertiseLine(PlenkSdk.Terms.IsAdvertiseDayAgree(), PlenkSdk.Terms.IsAdvertiseNightAgree()));

    public static void Plenk_OpenTermsAndPolicy(string? countryIso, string? anchor = null) =>
        LogOutcome(PlenkSdk.Terms.OpenTermsAndPolicyAsync(countryIso, anchor), () => SuccessLine("OpenTermsAndPolicy"));

    public static void Plenk_OpenPrivacyPolicy(string? countryIso) =>
        LogOutcome(PlenkSdk.Terms.OpenPrivacyPolicyAsync(countryIso), () => SuccessLine("OpenPrivacyPolicy"));

    public static void Plenk_OpenPersonalPolicy(string? countryIso) =>
        LogOutcome(PlenkSdk.Terms.OpenPersonalPolicyAsync(countryIso), () => SuccessLine("OpenPersonalPolicy"));

    public static void Plenk_OpenCustomerCenter(FormType formType, string? languageIso = null) =>
        LogOutcome(PlenkSdk.CustomerCenter.OpenAsync(formType, languageIso), () => SuccessLine("OpenCustomerCenter"));

    public static void Plenk_CheckInspection()
    {
        // Kept in a variable because LogOutcome takes a plain Task and the success line needs the
        // result. GetResult cannot block there, as it runs only after successful completion.
        var check = PlenkSdk.Inspection.CheckAsync();
        LogOutcome(check, () => SuccessLine(check.GetAwaiter().GetResult()));
    }

    static string AdvertiseLine(bool day, bool night) => $"{SdkTag} Update Advertise, Day: {day}, Night: {night}";

    static string SuccessLine(object result) => $"{SdkTag} Success\n{result}";

    /// <summary>
    /// Attaches the logging and returns without waiting, so a caller cannot learn of a failed task.
    /// successLine is called on success only.
    /// </summary>
    static void LogOutcome(Task operation, Func<string> successLine) => operation.ContinueWithOnSyncContext(ended =>
    {
        if (ended.IsCompletedSuccessfully)
        {
            VaroLogger.Info(successLine());
            return;
        }

        // A canceled task carries no exception, so one is made to give the error line a type and a
        // message.
        var cause = ended.InnerException() ?? new TaskCanceledException();
        VaroLogger.Error($"{SdkTag}[{cause.GetType().Name}]\n{cause.Message}");
    }).Forget();

    public sealed record PlenkTermsInfo(
        bool termsAgree = false, bool termsAdvertiseDayAgree = false, bool termsAdvertiseNightAgree = false);
}
