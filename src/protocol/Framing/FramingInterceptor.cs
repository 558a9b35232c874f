using Drasks.Common.Proto.Api;
using Grpc.Core;
using Grpc.Core.Interceptors;
using SystemService = Drasks.Common.Proto.Api.System;

namespace Drask.Network;

/// <summary>Makes the generated clients speak the framing. Each service takes its marshallers once, at its first call.</summary>
public sealed class FramingInterceptor(IMarshallerFactory factory) : Interceptor
{
    readonly Dictionary<string, Lazy<FramedService>> _services = new()
    {
        ["api.Auth"] = Bind(factory, binder => Auth.BindService(binder, null)),
        ["api.Data"] = Bind(factory, binder => Data.BindService(binder, null)),
        ["api.Gift"] = Bind(factory, binder => Gift.BindService(binder, null)),
        ["api.Health"] = Bind(factory, binder => Health.BindService(binder, null)),
        ["api.Master"] = Bind(factory, binder => Master.BindService(binder, null)),
        ["api.Migration"] = Bind(factory, binder => Migration.BindService(binder, null)),
        ["api.Rank"] = Bind(factory, binder => Rank.BindService(binder, null)),
        ["api.Shop"] = Bind(factory, binder => Shop.BindService(binder, null)),
        ["api.System"] = Bind(factory, binder => SystemService.BindService(binder, null)),
    };

    public override TResponse BlockingUnaryCall<TRequest, TResponse>(TRequest request,
        ClientInterceptorContext<TRequest, TResponse> context, BlockingUnaryCallContinuation<TRequest, TResponse> continuation) =>
        continuation(request, Frame(context));

    public override AsyncUnaryCall<TResponse> AsyncUnaryCall<TRequest, TResponse>(TRequest request,
        ClientInterceptorContext<TRequest, TResponse> context, AsyncUnaryCallContinuation<TRequest, TResponse> continuation) =>
        continuation(request, Frame(context));

    public override AsyncServerStreamingCall<TResponse> AsyncServerStreamingCall<TRequest, TResponse>(TRequest request,
        ClientInterceptorContext<TRequest, TResponse> context,
        AsyncServerStreamingCallContinuation<TRequest, TResponse> continuation) =>
        continuation(request, Frame(context));

    ClientInterceptorContext<TRequest, TResponse> Frame<TRequest, TResponse>(
        ClientInterceptorContext<TRequest, TResponse> context)
        where TRequest : class
        where TResponse : class =>
        new(_services[context.Method.ServiceName].Value.Framed(context.Method), context.Host, context.Options);

    static Lazy<FramedService> Bind(IMarshallerFactory factory, Action<ServiceBinderBase> bind) => new(() =>
    {
        var service = new FramedService(factory);
        bind(service);
        return service;
    });
}
