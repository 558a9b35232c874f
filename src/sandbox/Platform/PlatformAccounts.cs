/*
 * Carries out the platform's account, member and consent calls on top of PlatformMembers. Login
 * and AutoLogin differ in how they establish the member, and both end in Session, which sets the
 * consents, logs the member in on the device and builds the answer. The later calls take their
 * member from the call itself. Handlers return a plain value or throw a PlatformRefusal, and
 * PlatformApi wraps either in the envelope.
 */
using System.Globalization;

namespace Mosk.Sandbox;

/// <summary>The platform's account, member and consent calls.</summary>
sealed class PlatformAccounts(SandboxServer sandbox)
{
    const string Accounts = "/api/accounts/v3/firebase";
    const int LongestGraceDays = 365;

    PlatformMembers Members => sandbox.Get<PlatformMembers>();

    public void Map(PlatformApi api)
    {
        api.Post(Accounts + "/login", Login);
        api.Post(Accounts + "/autologin", AutoLogin);
        // A logout that finds nothing to end is refused rather than answered with false.
        api.Post(Accounts + "/logout", call => Members.LogOut(call.AccessToken) ? true : throw PlatformRefusal.NotLoggedIn());
        api.Post(Accounts + "/unlink", Unlink);
        api.Post(Accounts + "/search/conflict/v2", SearchConflict);
        // No analytics are read or stored; the answer only says that the call has a member.
        api.Post("/api/members/analytics", call => call.Member() is not null);
        api.Post("/api/members/leave/member", Leave);
        api.Post("/api/eula/{app_id}/agree", Agree);
    }

    object Login(PlatformCall call)
    {
        call.CheckAppKeys();
        return Session(call, Members.Enrol(call.User()));
    }

    // No id token comes with this call, so the user id is believed only from a device on which that member is logged in.
    object AutoLogin(PlatformCall call)
    {
        call.CheckAppKeys();
        // The user id must belong to a member, who must not have left and must be logged in on
        // this device. Each failure gives the same refusal, so the client cannot tell which one it
        // was.
        return Members.FindByUser(call.Text("provider_user_srl")) is { HasLeft: false } member
            && Members.IsLoggedIn(member.Id, call.Text("udid"))
                ? Session(call, member)
                : throw PlatformRefusal.NotLoggedIn();
    }

    object Session(PlatformCall call, Member member)
    {
        // Automatic logins come through here too, so they must also send both consent flags'
        // current values.
        Members.SetConsents(member, call.Flag("ad_yn"), call.Flag("ad_night_yn"));
        return new
        {
            access_token = Members.LogIn(member, call.Text("udid")),
            unreg_status = "N",
            member = new
            {
                member_id = member.Id,
                crt_dt = member.CreatedAt,
                status_cd = "NORMAL",
                reg_path = member.RegPath,
                reg_nation = "ZZ",
                is_guest_login = member.RegPath == "GUEST",
                force_refresh_token = false,
            },
        };
    }

    object Unlink(PlatformCall call)
    {
        call.CheckAppId();
        var user = call.User();
        // The user that the call brings must be the one behind the logged-in member. Enrol then
        // runs again for that user, and the answer takes the registration path from its result.
        return call.Member().UserId == user.UserId
            ? new { reg_path = Members.Enrol(user).RegPath }
            : throw PlatformRefusal.NotLoggedIn();
    }

    object SearchConflict(PlatformCall call)
    {
        call.CheckAppId();
        // The member is not used; the call only has to get past this step before an owner is
        // looked up.
        call.Member();
        var (provider, account) = (call.Text("provider_sns"), call.Text("provider_sns_srl"));
        // The authentication service knows providers by domain, so "ABC" is looked up as
        // "abc.com". Lowering by invariant rules keeps the system's language from changing the
        // letters.
        var owner = Members.FindByUser(sandbox.Get<AuthUsers>().OwnerOf(provider.ToLowerInvariant() + ".com", account));
        // A null conflict tells the client that no member owns the account.
        return new
        {
            conflict = owner is null ? null : new
            {
                member_id = owner.Id.ToString(CultureInfo.InvariantCulture),
                provider_user_srl = owner.UserId,
                provider_sns_srl = account,
                provider_sns = provider,
            },
        };
    }

    object Leave(PlatformCall call)
    {
        var member = call.Member();
        var days = call.Number("addDay");
        // This has to come before the answer is built, because building it is what makes the
        // member leave. 365 days still pass, 366 do not.
        if (days > LongestGraceDays)
            throw PlatformRefusal.BadField("addDay");

        return new
        {
            leave = new { crtDt = member.CreatedAt, status = "LEAVE", unregdt = Members.Leave(member, TimeSpan.FromDays(days)) },
            revokeApple = call.Optional("code") is null ? null : new { code = 200, message = "OK" },
        };
    }

    object Agree(PlatformCall call)
    {
        call.CheckAppId();
        // These are the two consents that Session sets, sent here under other field names.
        Members.SetConsents(call.Member(), call.Flag("ad_day_agree_yn"), call.Flag("ad_night_agree_yn"));
        return true;
    }
}
