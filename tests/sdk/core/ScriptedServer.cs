/*
 * Runs Kestrel on the loopback address and answers through AnswerAsync, which records a request,
 * waits for Gate and takes the next queued answer. Tests queue answers with Then and look at
 * Requests afterwards. Both queues are concurrent because the server handles requests on other
 * threads than the test's.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Mosk.Tests.Sdk.Core;

/// <summary>A real HTTP server that gives the answers it was told to, in order, and then empty successes.</summary>
sealed class ScriptedServer : IDisposable
{
    readonly WebApplication _app;
    readonly ConcurrentQueue<(int Status, string Body, string[] Headers)> _answers = new();
    readonly ConcurrentQueue<Request> _requests = new();

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free one, so Origin is usable only after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(AnswerAsync);
        // Task.Run keeps the start off the caller's synchronization context, so that blocking on
        // it can't deadlock.
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
    }

    public string Origin => _app.Urls.Single();
    public IReadOnlyList<Request> Requests => [.. _requests];

    /// <summary>Answers wait for this.</summary>
    public Task Gate { get; set; } = Task.CompletedTask;

    /// <param name="headers">Each as "Name: value".</param>
    public ScriptedServer Then(int status, string body = "", params string[] headers)
    {
        _answers.Enqueue((status, body, headers));
        return this;
    }

    public void Dispose() => Task.Run(async () =>
    {
        // With a token that is already cancelled, the stop doesn't wait for open requests such as
        // those held by Gate.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).GetAwaiter().GetResult();

    async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        // The raw target keeps the escapes as they were sent, which tests compare literally.
        var target = context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpRequestFeature>()!.RawTarget;
        var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        // Recorded before the Gate, so a test can see a request that is still waiting for its
        // answer.
        _requests.Enqueue(new($"{request.Method} {target}", headers, await new StreamReader(request.Body).ReadToEndAsync()));
        await Gate;
        if (!_answers.TryDequeue(out var answer))
            return;

        context.Response.StatusCode = answer.Status;
        // The limit of 2 keeps a later ": " in the value. A name given twice keeps only its last
        // value.
        foreach (var header in answer.Headers.Select(line => line.Split(": ", 2)))
            context.Response.Headers[header[0]] = header[1];
        // An empty body isn't written, since a status such as 304 allows none.
        if (answer.Body != "")
            await context.Response.WriteAsync(answer.Body);
    }

    public sealed record Request(string Line, Dictionary<string, string> Headers, string Body);
}
