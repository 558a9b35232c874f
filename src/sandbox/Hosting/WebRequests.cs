using Microsoft.AspNetCore.Http;

namespace Mosk.Sandbox;

/// <summary>What the sandbox's forms and pages have in common.</summary>
static class WebRequests
{
    /// <summary>The posted form; an empty one when the request brings none.</summary>
    public static async Task<IFormCollection> ReadFormAsync(this HttpContext context) =>
        context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;

    /// <summary>By the language that the query insists on, else by the browser's first choice.</summary>
    public static bool WantsKorean(this HttpContext context) =>
        ((string?)context.Request.Query["force_lang"] ?? context.Request.Headers.AcceptLanguage.ToString())
            .Split('-', ',', ';')[0] == "ko";

    public static Task WritePageAsync(this HttpContext context, string html)
    {
        context.Response.ContentType = "text/html; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync(html);
    }
}
