using System.Collections.Concurrent;
using Drask.Common.Network;
using Drask.Network;
using Google.Protobuf;
using Mosk.Desktop;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

/// <summary>The real client and the real sandbox over loopback TLS, with a game that only writes down what it is told.</summary>
sealed class ApiRig : IDisposable
{
    public ApiRig(Action<Settings>? configure = null, TestHostOptions? options = null)
    {
        Host = new TestHost((options ?? new()) with
        {
            Boot = host =>
            {
                var settings = new Settings();
                configure?.Invoke(settings);
                Wiring.ProvideServices(host, settings);
                host.Provide<IApiGame>(Game);
                host.Service<SandboxServer>().Received += request => Requests.Enqueue(new(request.Path!,
                    request.Headers.ToDictionary(pair => pair.Key.ToLowerInvariant(), pair => pair.Value.ToString()),
                    request.HttpContext.Connection.Id));
                Api.SetDefaultErrorHandler(Game);
            },
        });
    }

    public TestHost Host { get; }
    public RecordingGame Game { get; } = new();
    public ConcurrentQueue<SeenRequest> Requests { get; } = new();
    public SandboxServer Sandbox => Host.Host.Service<SandboxServer>();

    public TResponse Call<TRequest, TResponse>(Func<Task<IApiRequest<TRequest, TResponse>>> call)
        where TRequest : class, IMessage
        where TResponse : class, IMessage => Host.Await(call).Response!;

    /// <summary>The error code of a call that is expected to fail, with the error policy switched off.</summary>
    public string Refusal<TRequest, TResponse>(Func<Task<IApiRequest<TRequest, TResponse>>> call)
        where TRequest : class, IMessage
        where TResponse : class, IMessage
    {
        Api.SetDefaultErrorHandler(null);
        var record = Host.Await(call);
        Api.SetDefaultErrorHandler(Game);
        Assert.Null(record.Response);
        return record.Error!.Code;
    }

    /// <summary>Makes a game account and logs it in.</summary>
    public Account NewUser() => LogIn(Call(() => Api.Auth.CreateAsync("")).FirebaseCustomToken);

    public Account LogIn(string customToken)
    {
        var login = Call(() => Api.Auth.LoginAsync(IdToken(), customToken, "-1"));
        Api.SetAuthToken(login.GameAuthToken);
        Requests.Clear();
        return new Account(login.UserPublic.PublicUserId, customToken);
    }

    public string IdToken(string user = "guest") =>
        Sandbox.Get<IdTokens>().Issue(new IdToken(user, new Dictionary<string, string>()));

    public void Dispose() => Host.Dispose();

    public sealed record Account(string Id, string CustomToken);

    /// <param name="Connection">The server's name for the connection that brought the request.</param>
    public sealed record SeenRequest(string Path, Dictionary<string, string> Headers, string Connection);
}
