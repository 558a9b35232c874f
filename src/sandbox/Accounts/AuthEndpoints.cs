using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>The server behind the simulated authentication service and Google sign-in: forms in, JSON out.</summary>
sealed class AuthEndpoints(SandboxServer sandbox)
{
    const int Failure = 1, CredentialAlreadyInUse = 10, NoSuchProvider = 16;

    AuthUsers Users => sandbox.Get<AuthUsers>();

    public void Map(IEndpointRouteBuilder routes)
    {
        Post("/auth/anonymous", _ => Session(Users.Create()));
        Post("/auth/sign-in", SignIn);
        Post("/auth/refresh", form => Session(Caller(form)));
        Post("/auth/link", Link);
        Post("/auth/unlink", Unlink);
        Post("/auth/delete", Delete);
        Post("/auth/google/accounts", _ => TestAccounts.All);
        Post("/auth/google/sign-in", SignInToGoogle);

        void Post(string path, Func<IFormCollection, object> answer) =>
            routes.MapPost(path, context => ServeAsync(context, answer));
    }

    async Task ServeAsync(HttpContext context, Func<IFormCollection, object> answer)
    {
        var form = await context.ReadFormAsync();

        // Made outside the transaction, which would take the new tables with it on a refusal.
        _ = Users;
        try
        {
            await context.Response.WriteAsJsonAsync(sandbox.Database.Transaction(() => answer(form)));
        }
        catch (Refusal refusal)
        {
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsJsonAsync(new { refusal.Code, refusal.Message });
        }
    }

    object SignIn(IFormCollection form)
    {
        var (provider, subject) = Credential(form);
        if (Users.OwnerOf(provider, subject) is not { } userId)
            Users.Link(userId = Users.Create(), provider, subject);
        return Session(userId);
    }

    object Link(IFormCollection form)
    {
        var userId = Caller(form);
        var (provider, subject) = Credential(form);
        if (Users.OwnerOf(provider, subject) is { } owner && owner != userId)
            throw new Refusal(CredentialAlreadyInUse, "This account already belongs to another user.");
        if (Users.IdentitiesOf(userId).ContainsKey(provider))
            throw new Refusal(Failure, "The user already has an account of this provider.");

        Users.Link(userId, provider, subject);
        return Session(userId);
    }

    object Unlink(IFormCollection form)
    {
        var userId = Caller(form);
        return Users.Unlink(userId, form["provider"].ToString())
            ? Session(userId)
            : throw new Refusal(NoSuchProvider, "The user has no account of this provider.");
    }

    object Delete(IFormCollection form)
    {
        Users.Delete(Caller(form));
        return new { };
    }

    object SignInToGoogle(IFormCollection form)
    {
        var account = TestAccounts.All.FirstOrDefault(account => account.Handle == form["account"])
            ?? throw new Refusal(Failure, "There is no such account.");
        var idToken = sandbox.Get<TestAccounts>().IssueToken(TestAccounts.Google, account, form["client_id"].ToString());
        return new { UserId = account.IdAt(TestAccounts.Google), account.Email, IdToken = idToken };
    }

    string Caller(IFormCollection form) =>
        sandbox.Tokens.Read(TokenKind.AuthRefresh, form["refresh_token"]) is { } userId && Users.Exists(userId)
            ? userId
            : throw new Refusal(Failure, "The user no longer exists.", StatusCodes.Status401Unauthorized);

    (string Provider, string Subject) Credential(IFormCollection form)
    {
        var provider = form["provider"].ToString();
        var subject = sandbox.Get<TestAccounts>().Verify(provider, form["id_token"].ToString(), form["nonce"].ToString());
        return (provider, subject ?? throw new Refusal(Failure, "The credential is not valid."));
    }

    object Session(string userId)
    {
        var identities = Users.IdentitiesOf(userId);
        return new
        {
            UserId = userId,
            Providers = identities.Keys,
            RefreshToken = sandbox.Tokens.Issue(TokenKind.AuthRefresh, userId),
            IdToken = sandbox.Get<IdTokens>().Issue(new(userId, identities)),
        };
    }

    sealed class Refusal(int code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
    {
        public int Code => code;

        public int Status => status;
    }
}
