using System.Net;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>The simulated Apple sign-in page, and the platform's callback that hands its answer on to the app.</summary>
public sealed class ApplePages(SandboxServer sandbox)
{
    public const string CallbackPath = "/api/accounts/apple/callback";

    const string Cancelled = "user_cancelled_authorize";

    static readonly Words English = new(
        "Sign in with Apple", "Choose a test account. Nothing is sent to Apple, and no password is needed.",
        "Continue as {name}", "Make it fail", "Cancel");

    static readonly Words Korean = new(
        "Apple로 로그인", "테스트 계정을 선택하세요. Apple에는 아무것도 전송되지 않으며 비밀번호도 필요 없습니다.",
        "{name} 계정으로 계속", "실패해 보기", "취소");

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/auth/authorize", AuthorizeAsync);
        routes.MapPost(CallbackPath, CallbackAsync);
    }

    Task AuthorizeAsync(HttpContext context)
    {
        var query = context.Request.Query;
        var (clientId, nonce, state) = (query["client_id"].ToString(), query["nonce"].ToString(), query["state"].ToString());
        if (clientId == "" || nonce == "" || query["redirect_uri"] != sandbox.Origin + CallbackPath)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return context.Response.WriteAsync("The request needs a client id, a nonce and this sandbox's callback address.");
        }

        var words = context.WantsKorean() ? Korean : English;
        var accounts = TestAccounts.All.Select(account => Form(
            words.Continue.Replace("{name}", account.Name),
            "primary",
            ("code", RandomNumberGenerator.GetHexString(32)),
            ("id_token", sandbox.Get<TestAccounts>().IssueToken(TestAccounts.Apple, account, clientId, nonce)),
            ("email", account.Email),
            ("name", account.Name)));
        return context.WritePageAsync($"""
            <!doctype html>
            <title>{words.Title}</title>
            <h1>{words.Title}</h1>
            <p>{words.Body}</p>
            {string.Concat(accounts)}
            {Form(words.Fail, "secondary", ("error", "simulated_failure"))}
            {Form(words.Cancel, "danger", ("error", Cancelled))}
            """);

        string Form(string label, string style, params (string Name, string Value)[] fields)
        {
            var inputs = fields.Append((Name: "state", Value: state))
                .Select(field => $"""<input type="hidden" name="{field.Name}" value="{WebUtility.HtmlEncode(field.Value)}">""");
            return $"""
                <form method="post" action="{CallbackPath}">{string.Concat(inputs)}<button class="{style}">{label}</button></form>
                """;
        }
    }

    static async Task CallbackAsync(HttpContext context)
    {
        var form = await context.ReadFormAsync();
        var outcome = form["error"] == Cancelled ? "cancel" : form.ContainsKey("id_token") ? "success" : "error";
        context.Response.Redirect($"varo://{outcome}{QueryString.Create(form)}");
    }

    sealed record Words(string Title, string Body, string Continue, string Fail, string Cancel);
}
