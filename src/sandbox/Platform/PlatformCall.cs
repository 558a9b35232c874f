/*
 * Wraps one request to the platform, so that an endpoint reads its input and identifies its caller
 * in one place. Text refuses what Optional finds missing or empty, and Number, Flag and the app
 * checks build on Text, so a bad field ends the call with a thrown PlatformRefusal. Member and
 * User turn a token into an identity, and refuse the call as not logged in.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Mosk.Sandbox;

/// <summary>One call to the platform. Each way of reading it refuses the call when what it reads is missing or wrong.</summary>
sealed class PlatformCall(SandboxServer sandbox, HttpRequest request, IFormCollection form)
{
    PlatformService App => sandbox.Get<PlatformService>();

    public string? AccessToken => request.Headers["access_token"];

    /// <summary>A field of the path, the form or the query.</summary>
    public string? Optional(string name) =>
        request.RouteValues[name] as string ?? (string?)form[name] ?? request.Query[name];

    public string Text(string name) => Optional(name) is { Length: > 0 } text ? text : throw PlatformRefusal.BadField(name);

    /// <summary>
    /// Takes bare digits only: "42" passes, while "-42", " 42" and a value beyond long are refused.
    /// </summary>
    public long Number(string name) =>
        long.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw PlatformRefusal.BadField(name);

    public bool Flag(string name) => Text(name) switch
    {
        "Y" => true,
        "N" => false,
        _ => throw PlatformRefusal.BadField(name),
    };

    /// <summary>
    /// FindByToken still finds a member who has left, so HasLeft is tested here.
    /// </summary>
    public Member Member() =>
        sandbox.Get<PlatformMembers>().FindByToken(AccessToken) is { HasLeft: false } member
            ? member
            : throw PlatformRefusal.NotLoggedIn();

    /// <summary>The user whose id token the call carries.</summary>
    public IdToken User() =>
        sandbox.Get<IdTokens>().Verify(Optional("provider_jwt")) is { } user
        && (Optional("provider_user_srl") ?? user.UserId) == user.UserId
            ? user
            : throw PlatformRefusal.NotLoggedIn();

    public void CheckAppId()
    {
        if (Number("app_id") != App.AppId)
            throw PlatformRefusal.UnknownApp();
    }

    public void CheckAppKeys()
    {
        CheckAppId();
        if (!Matches("app_key", App.AppKey) || !Matches("app_secret", App.AppSecret))
            throw PlatformRefusal.UnknownApp();
    }

    /// <summary>
    /// The comparison's time does not show where two values of equal length differ. An absent field
    /// throws BadField instead of yielding false.
    /// </summary>
    bool Matches(string name, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Text(name)), Encoding.UTF8.GetBytes(secret));
}
