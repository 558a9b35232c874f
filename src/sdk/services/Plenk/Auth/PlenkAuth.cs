using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Varo.Plenk;

/// <summary>A view of the stored login. The sign-in modules add their operations to it.</summary>
public sealed class PlenkAuth
{
    internal PlenkAuth() { }

    public bool IsLogin => LoggedMember is not null;

    public string Udid => PlenkAuthService.Data.Udid;

    public PlenkAuthMemberResult? LoggedMember => PlenkAuthService.Data.LoggedMember;

    public string? AccessToken => Service.PlenkHttp.Data.AccessToken;
}
