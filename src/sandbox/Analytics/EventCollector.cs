using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>Takes the SDK's analytics uploads, and keeps only the latest few megabytes of them.</summary>
public sealed class EventCollector
{
    public const string Path = "/collect";

    const int MostBytesKept = 5 << 20, MostSegmentsKept = 500;

    readonly SandboxDatabase _database;

    public EventCollector(SandboxServer sandbox)
    {
        _database = sandbox.Database;
        _database.Execute($"CREATE TABLE IF NOT EXISTS event_segments (id INTEGER PRIMARY KEY, size INTEGER, body TEXT)");
    }

    /// <summary>The uploads as they arrived, oldest first.</summary>
    public List<string> Segments => _database.Query($"SELECT body FROM event_segments ORDER BY id", row => row.GetString(0));

    internal void Map(IEndpointRouteBuilder routes) => routes.MapPost(Path, CollectAsync);

    async Task CollectAsync(HttpContext context)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MostBytesKept;
        try
        {
            using var segment = await JsonDocument.ParseAsync(context.Request.Body);
            Keep(segment.RootElement.GetRawText());
            context.Response.StatusCode = StatusCodes.Status204NoContent;
        }
        catch (JsonException)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
    }

    void Keep(string segment) => _database.Execute($"""
        INSERT INTO event_segments (size, body) VALUES (length(CAST({segment} AS BLOB)), {segment});
        DELETE FROM event_segments WHERE id IN (
            SELECT id FROM (SELECT id, sum(size) OVER newer AS bytes, count(*) OVER newer AS segments
                            FROM event_segments WINDOW newer AS (ORDER BY id DESC))
            WHERE bytes > {MostBytesKept} OR segments > {MostSegmentsKept});
        """);
}
