using System.Text.Json.Serialization;

namespace Varo.Plenk.Result;

/// <summary>The platform's answer to a login. One that reaches a caller always has its token and its member.</summary>
public class PlenkAuthLoginResult<TMember> : VaroBaseResult where TMember : PlenkAuthMemberResult
{
    [JsonPropertyName("access_token")]
    public string AccessToken { get; init; } = "";

    [JsonPropertyName("unreg_status")]
    public string? UnRegStatus { get; init; }

    [JsonPropertyName("member")]
    public TMember Member { get; init; } = null!;
}

/// <summary>A member of the platform.</summary>
public class PlenkAuthMemberResult : VaroBaseResult
{
    [JsonPropertyName("member_id")]
    public long MemberId { get; init; }

    [JsonPropertyName("crt_dt")]
    public long CrtDt { get; init; }

    [JsonPropertyName("status_cd")]
    public string? StatusCd { get; init; }

    /// <summary>The kind of account: "GUEST", "FIREBASE_google" or "FIREBASE_apple".</summary>
    [JsonPropertyName("reg_path")]
    public string? RegPath { get; init; }

    [JsonPropertyName("reg_nation")]
    public string? RegNation { get; init; }

    [JsonPropertyName("is_guest_login")]
    public bool IsGuestLogin { get; init; }

    /// <summary>The platform asks the client to fetch a fresh id token.</summary>
    [JsonPropertyName("force_refresh_token")]
    public bool ForceRefreshToken { get; init; }
}
