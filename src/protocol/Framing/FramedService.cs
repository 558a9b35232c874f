using Grpc.Core;

namespace Drask.Network;

/// <summary>
/// The methods of one service, rebuilt with a factory's marshallers. The generated ones carry bare protobuf; passing this
/// binder to the generated <c>BindService</c> shows it each of them once.
/// </summary>
public class FramedService(IMarshallerFactory factory) : ServiceBinderBase
{
    readonly Dictionary<Type, object> _marshallers = [];
    readonly Dictionary<IMethod, IMethod> _methods = [];

    /// <summary>The framed twin of a generated method of this service.</summary>
    public Method<TRequest, TResponse> Framed<TRequest, TResponse>(Method<TRequest, TResponse> method) =>
        (Method<TRequest, TResponse>)_methods[method];

    public override void AddMethod<TRequest, TResponse>(
        Method<TRequest, TResponse> method, UnaryServerMethod<TRequest, TResponse>? handler) => Add(method);

    public override void AddMethod<TRequest, TResponse>(
        Method<TRequest, TResponse> method, ServerStreamingServerMethod<TRequest, TResponse>? handler) => Add(method);

    void Add<TRequest, TResponse>(Method<TRequest, TResponse> method) => _methods[method] = new Method<TRequest, TResponse>(
        method.Type, method.ServiceName, method.Name, MarshallerOf<TRequest>(), MarshallerOf<TResponse>());

    Marshaller<T> MarshallerOf<T>()
    {
        // gRPC's type parameters do not say that they are protobuf messages, so the factory cannot be called directly.
        if (!_marshallers.TryGetValue(typeof(T), out var marshaller))
        {
            var create = typeof(IMarshallerFactory).GetMethod(nameof(IMarshallerFactory.Create))!.MakeGenericMethod(typeof(T));
            _marshallers[typeof(T)] = marshaller = create.Invoke(factory, null)!;
        }

        return (Marshaller<T>)marshaller;
    }
}
