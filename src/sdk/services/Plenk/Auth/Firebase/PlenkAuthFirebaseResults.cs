using System.Text.Json;
using System.Text.Json.Serialization;
using Varo.Plenk.Result;

namespace Varo.Plenk.Auth.Firebase;

public sealed class PlenkAuthFirebaseLoginResult : PlenkAuthLoginResult<PlenkAuthMemberResult>;

public sealed class PlenkAuthFirebaseUnlinkResult : VaroBaseResult;

/// <summary>The platform's answer to a member who leaves.</summary>
public sealed class PlenkAuthFirebaseLeaveResult : VaroBaseResult
{
    [JsonPropertyName("leave")]
    public PlenkAuthFirebaseLeaveInfoResult? Leave { get; init; }

    /// <summary>Unparsed; shaped like <see cref="PlenkAuthFirebaseLeaveRevokeAppleResult"/>.</summary>
    [JsonPropertyName("revokeApple")]
    public JsonElement? RevokeApple { get; init; }
}

public sealed class PlenkAuthFirebaseLeaveInfoResult : VaroBaseResult
{
    [JsonPropertyName("crtDt")]
    public long CrtDt { get; init; }

    [JsonPropertyName("status")]
    public string? Status { get; init; }

    [JsonPropertyName("unregdt")]
    public long UnRegDt { get; init; }
}

public sealed class PlenkAuthFirebaseLeaveRevokeAppleResult : VaroBaseResult
{
    [JsonPropertyName("code")]
    public int Code { get; init; }

    [JsonPropertyName("message")]
    public string? Message { get; init; }
}

public sealed class PlenkAuthFirebaseConflictSearchResult : VaroBaseResult
{
    [JsonPropertyName("conflict")]
    public PlenkAuthFirebaseConflictMemberResult? ConflictInfo { get; init; }
}

/// <summary>The member who already owns a Google or Apple account.</summary>
public sealed class PlenkAuthFirebaseConflictMemberResult : VaroBaseResult
{
    [JsonPropertyName("member_id")]
    public string? MemberId { get; init; }

    [JsonPropertyName("provider_user_srl")]
    public string? ProviderUserSrl { get; init; }

    [JsonPropertyName("provider_sns_srl")]
    public string? ProviderSnsSrl { get; init; }

    [JsonPropertyName("provider_sns")]
    public string? ProviderSns { get; init; }
}
