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

        var accounts = TestAccounts.All.Select(account => Form(
            $"Continue as {account.Name}",
            "primary",
            ("code", RandomNumberGenerator.GetHexString(32)),
            ("id_token", sandbox.Get<TestAccounts>().IssueToken(TestAccounts.Apple, account, clientId, nonce)),
            ("email", account.Email),
            ("name", account.Name)));
        context.Response.ContentType = "text/html; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync($"""
            <!doctype html>
            <title>Sign in with Apple</title>
            <h1>Sign in with Apple</h1>
            <p>Choose a test account. Nothing is sent to Apple, and no password is needed.</p>
            {string.Concat(accounts)}
            {Form("Make it fail", "secondary", ("error", "simulated_failure"))}
            {Form("Cancel", "danger", ("error", Cancelled))}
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
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var outcome = form["error"] == Cancelled ? "cancel" : form.ContainsKey("id_token") ? "success" : "error";
        context.Response.Redirect($"varo://{outcome}{QueryString.Create(form)}");
    }
}
