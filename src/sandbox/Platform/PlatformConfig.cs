using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Net.Http.Headers;

namespace Mosk.Sandbox;

/// <summary>The remote configuration: a plain file, without an envelope, that a client can revalidate by its ETag.</summary>
public sealed class PlatformConfig(SandboxServer sandbox)
{
    /// <summary>The file's text. By default it sends the analytics to this sandbox's collector.</summary>
    public string Text { get; set; } = new JsonObject
    {
        ["event"] = new JsonObject { ["enabled"] = true, ["url"] = sandbox.Origin + EventCollector.Path, ["period"] = 60, ["maxCount"] = 30 },
    }.ToJsonString();

    internal void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet($"/app/{sandbox.Options.PlatformApp.Id}/config/android.json", ServeAsync);

    Task ServeAsync(HttpContext context)
    {
        var bytes = Encoding.UTF8.GetBytes(Text);
        var tag = new EntityTagHeaderValue($"\"{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8)}\"");
        context.Response.Headers.CacheControl = "no-cache";
        context.Response.Headers.ETag = tag.ToString();
        if (context.Request.GetTypedHeaders().IfNoneMatch.Contains(tag))
        {
            context.Response.StatusCode = StatusCodes.Status304NotModified;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "application/json";
        return context.Response.Body.WriteAsync(bytes).AsTask();
    }
}
