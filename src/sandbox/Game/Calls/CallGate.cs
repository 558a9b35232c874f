using System.Globalization;
using Drask.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Grpc.Core;

namespace Mosk.Sandbox.Game;

/// <summary>
/// What every call of the game server passes through: the checks that its options ask for, the answer cache, one transaction,
/// and the response headers. It does not hold the day, the app version or the master version against a client, which would
/// only throw the one player out of a running game.
/// </summary>
sealed class CallGate
{
    readonly SandboxServer _sandbox;
    readonly GameUsers _users;
    readonly AnswerCache _cache;

    public CallGate(SandboxServer sandbox)
    {
        (_sandbox, _users, _cache) = (sandbox, sandbox.Get<GameUsers>(), sandbox.Get<AnswerCache>());
        Framing.Initialize(sandbox.PassPhrase, DefaultMarshallerFactory.StandardThreshold);
    }

    public IMarshallerFactory Framing { get; } = new DefaultMarshallerFactory();

    public async Task<TResponse> ServeAsync<TRequest, TResponse>(
        MethodDescriptor method, TRequest request, ServerCallContext context, Func<Caller, TRequest, TResponse> answer)
        where TRequest : IMessage
        where TResponse : class, IMessage, new()
    {
        var headers = new Metadata { { "x-server-time", _sandbox.UnixNow.ToString(CultureInfo.InvariantCulture) } };
        try
        {
            var (response, wasCached) = _sandbox.Database.Transaction(() =>
            {
                var caller = Admit(method, context);
                FieldRuleCheck.Run(request);
                var requestId = context.RequestHeaders.GetValue("x-app-request-id");
                return _cache.Answer(caller.UserId, method.FullName, requestId, () => answer(caller, request));
            });
            headers.Add("x-cached", wasCached ? "true" : "false");
            return response;
        }
        catch (Exception exception)
        {
            if (exception is not Refusal refusal)
            {
                _sandbox.Options.OnError(exception);
                refusal = new Refusal(ErrorCode.InternalServerError, "The server failed.", action: "retry");
            }

            refusal.AddTo(headers);
            throw new RpcException(new Status(StatusCode.FailedPrecondition, refusal.Message));
        }
        finally
        {
            // Sent ahead of the status, because a client looks for errors in the headers and not in the trailers.
            await context.WriteResponseHeadersAsync(headers);
        }
    }

    Caller Admit(MethodDescriptor method, ServerCallContext context)
    {
        if (context.GetHttpContext().Features.Get<CallFault>() is { ErrorCode: { } code } fault)
            throw new Refusal(code, fault.ErrorAction, fault.ErrorMessage);

        var checks = method.GetOptions().GetExtension(NetworkOptionsExtensions.CheckOption) ?? new CheckOption();
        if (_sandbox.Faults.Maintenance && !checks.DisableCheckMaintenance)
            throw new Refusal(ErrorCode.InMaintenance, SystemService.MaintenanceNotice);

        var token = context.RequestHeaders.GetValue("x-auth-token");
        var userId = method switch
        {
            _ when checks.DisableGameAuthToken => "",

            // A deletion whose answer was lost comes again, and must not fail because it has worked.
            { FullName: "api.Auth.Delete" } =>
                _sandbox.Tokens.Read(TokenKind.GameSession, token) ?? throw Refusal.Unauthenticated("auth"),
            _ => _users.Authenticate(TokenKind.GameSession, token),
        };
        return new Caller(userId, context.RequestHeaders.GetValue("x-appid") ?? "");
    }
}
