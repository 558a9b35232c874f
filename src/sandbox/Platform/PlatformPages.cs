using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>The platform's plain web pages, in English and Korean. They answer the app through its "quolventa" scheme.</summary>
static class PlatformPages
{
    const string AnswerPath = "/api/eula/answer";

    public static void Map(IEndpointRouteBuilder routes)
    {
        Page("/api/eula/6/game/{app_id}", "consent");
        Page("/api/mobile/global/terms", "terms");
        Page("/api/mobile/global/privacy", "privacy");
        Page("/api/mobile/global/personal", "personal");
        Page("/www/mobile/global/terms", "terms");
        Page("/www/mobile/global/privacy", "privacy");
        Page("/www/mobile/help/cs", "help");
        routes.MapPost(AnswerPath, AnswerAsync);

        void Page(string path, string name) => routes.MapGet(path, context => ServeAsync(context, name));
    }

    static async Task ServeAsync(HttpContext context, string name)
    {
        var query = context.Request.Query;
        using var file = new StreamReader(
            typeof(PlatformPages).Assembly.GetManifestResourceStream($"{name}.{(context.WantsKorean() ? "ko" : "en")}.html")!);
        var page = (await file.ReadToEndAsync()).Replace("{member}", Quoted("member_id")).Replace("{version}", Quoted("app_ver"));
        await context.WritePageAsync(page);

        string Quoted(string key) => WebUtility.HtmlEncode((string?)query[key] ?? "-");
    }

    // A box left empty sends nothing, which the app would read as consent; so the form comes here first.
    static async Task AnswerAsync(HttpContext context)
    {
        var form = await context.ReadFormAsync();
        context.Response.Redirect($"quolventa://result?link=agree&isDay={Ticked("day")}&isNight={Ticked("night")}");

        string Ticked(string box) => form.ContainsKey(box) ? "Y" : "N";
    }
}
