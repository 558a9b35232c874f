using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Mosk.Sandbox;

/// <summary>
/// Every server that the game talks to, on one TLS port of loopback. The port is open as soon as the constructor returns, and
/// the rest starts on a worker thread; an early connection waits in the socket's backlog, so no client has to wait for it.
/// </summary>
public sealed partial class SandboxServer : IDisposable
{
    static readonly TimeSpan RestartPause = TimeSpan.FromSeconds(0.5);

    readonly Socket _listener;
    readonly ConcurrentDictionary<Type, Lazy<object>> _shared = new();
    readonly TaskCompletionSource _stopRequested = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public SandboxServer(SandboxOptions options)
    {
        // The mapping waits for the services' schemas, which take longer to build than all else before it.
        using (ExecutionContext.SuppressFlow())
            _ = Task.Run(Game.GameServer.ReadSchemas);
        Options = options;
        PrivateFiles.CreateFolder(options.Folder);
        Keys = new SandboxKeys(options.Folder);
        Tokens = new SignedTokens(Keys);
        RootCertificatePath = LoopbackCertificate.Ensure(options.Folder);
        _listener = RememberedPort.Listen(options.Folder);
        Origin = $"https://{IPAddress.Loopback}:{((IPEndPoint)_listener.LocalEndPoint!).Port}";

        // The servers must not inherit the caller's ambient state: they stand for other machines.
        using (ExecutionContext.SuppressFlow())
            Stopped = Task.Run(RunAsync);
    }

    /// <summary>Raised on a worker thread for each request, before any fault applies.</summary>
    public event Action<HttpRequest>? Received;

    public SandboxOptions Options { get; }

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Origin { get; }

    /// <summary>The PEM file that a client must trust.</summary>
    public string RootCertificatePath { get; }

    public SandboxKeys Keys { get; }
    public SignedTokens Tokens { get; }
    public SandboxDatabase Database => Share(() => new SandboxDatabase(Path.Combine(Options.Folder, "sandbox.db")));
    public SandboxFaults Faults => Options.Faults;
    public TimeProvider Clock => Options.Clock;

    /// <summary>Ends once the port and the database are closed.</summary>
    public Task Stopped { get; }

    /// <summary>This sandbox's one <typeparamref name="T"/>, made at first use by a constructor that takes the sandbox.</summary>
    public T Get<T>() where T : class => Share(() => (T)Activator.CreateInstance(typeof(T), this)!);

    /// <summary>Stops serving, and returns when the folder is free for another instance.</summary>
    public void Dispose()
    {
        _stopRequested.TrySetResult();
        Stopped.GetAwaiter().GetResult();
    }

    /// <summary>Makes a thing once. A failure is not remembered, so the next use tries again.</summary>
    T Share<T>(Func<T> make) where T : class
    {
        var shared = _shared.GetOrAdd(typeof(T), _ => new(make));
        try
        {
            return (T)shared.Value;
        }
        catch
        {
            _shared.TryRemove(new(typeof(T), shared));
            throw;
        }
    }

    async Task RunAsync()
    {
        try
        {
            for (var attempt = 0; !_stopRequested.Task.IsCompleted; attempt++)
            {
                try
                {
                    await ServeUntilStoppedAsync();
                }
                catch (Exception exception) when (exception.GetBaseException() is SqliteException)
                {
                    // Most likely the disk is full. The player is told by the game, and will make room and try again.
                    if (attempt == 0)
                        Options.OnError(exception);
                    await Task.WhenAny(_stopRequested.Task, Task.Delay(RestartPause));
                }
            }
        }
        catch (Exception exception)
        {
            Options.OnError(exception);
        }
        finally
        {
            _listener.Dispose();
            if (_shared.ContainsKey(typeof(SandboxDatabase)))
                Database.Dispose();
        }
    }

    async Task ServeUntilStoppedAsync()
    {
        using var certificate = LoopbackCertificate.Load(Options.Folder);
        // Making it reads every trusted root of the machine, which takes as long as the rest of the start: so alongside it.
        var identity = Task.Run(() => SslStreamCertificateContext.Create(certificate, additionalCertificates: null, offline: true));
        await using var app = Build(identity);
        app.Use(ServeAsync);
        MapEndpoints(app);
        await app.StartAsync();
        // A certificate that cannot serve stops the sandbox here, as it would have stopped the start.
        await identity;
        await _stopRequested.Task;
        await app.StopAsync(new CancellationToken(canceled: true));
    }

    WebApplication Build(Task<SslStreamCertificateContext> identity)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore()
            .UseSockets(sockets =>
            {
                sockets.CreateBoundListenSocket = _ => _listener;
                sockets.IOQueueCount = 0;
            })
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Listen((IPEndPoint)_listener.LocalEndPoint!, listen => listen.UseHttps(new TlsHandshakeCallbackOptions
                {
                    OnConnection = async _ => new SslServerAuthenticationOptions { ServerCertificateContext = await identity },
                }));
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>().AddGrpc();
        return builder.Build();
    }

    async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            Received?.Invoke(context.Request);
            await Faults.ApplyAsync(context, next);
        }
        catch (Exception exception) when (exception is not BadHttpRequestException && !HasGoneAway(context))
        {
            Options.OnError(exception);
            throw;
        }
    }

    bool HasGoneAway(HttpContext context) => context.RequestAborted.IsCancellationRequested || _stopRequested.Task.IsCompleted;

    /// <summary>Leaves Ctrl+C and the termination signal to the program that the sandbox runs in.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
