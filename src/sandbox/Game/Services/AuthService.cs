using Drasks.Common.Proto.Api;
using Drasks.Common.Proto.Transaction;

namespace Mosk.Sandbox.Game;

/// <summary>Makes, logs in and deletes game accounts.</summary>
sealed class AuthService(SandboxServer sandbox) : IGameService
{
    // What a client that is not on a phone sends in place of a platform token.
    const string NoPlatformToken = "-1";

    readonly GameUsers _users = sandbox.Get<GameUsers>();
    readonly IdTokens _idTokens = sandbox.Get<IdTokens>();
    readonly PlatformMembers _members = sandbox.Get<PlatformMembers>();

    public void AddMethods(MethodTable methods)
    {
        methods.Add<AuthCreateRequest, AuthCreateResponse>("Create", Create);
        methods.Add<AuthLoginRequest, AuthLoginResponse>("Login", Login);
        methods.Add<AuthDeleteRequest, AuthDeleteResponse>("Delete", Delete);
    }

    AuthCreateResponse Create(Caller caller, AuthCreateRequest request) =>
        new() { FirebaseCustomToken = sandbox.Tokens.Issue(TokenKind.GameAccount, _users.Create()) };

    AuthLoginResponse Login(Caller caller, AuthLoginRequest request)
    {
        // The custom token alone names the account: after a provider's sign-in the id token is still the earlier user's.
        var userId = _users.Authenticate(TokenKind.GameAccount, request.FirebaseCustomToken);
        if (_idTokens.Verify(request.FirebaseIDToken) == null)
            throw Refusal.Unauthenticated("id");
        if (request.PlenkIDToken != NoPlatformToken && _members.FindByToken(request.PlenkIDToken) == null)
            throw Refusal.Unauthenticated("platform");

        var (year, month) = _users.BirthdayOf(userId);
        return new AuthLoginResponse
        {
            GameAuthToken = sandbox.Tokens.Issue(TokenKind.GameSession, userId),
            UserPublic = new UserPublic { ServerUserId = userId, PublicUserId = userId },
            BirthYear = year,
            BirthMonth = month,
        };
    }

    AuthDeleteResponse Delete(Caller caller, AuthDeleteRequest request)
    {
        _users.Delete(caller.UserId);
        return new AuthDeleteResponse();
    }
}
