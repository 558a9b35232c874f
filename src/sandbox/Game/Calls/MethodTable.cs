using Google.Protobuf;
using Google.Protobuf.Reflection;
using Grpc.Core;

namespace Mosk.Sandbox.Game;

/// <summary>Collects the methods of one service, each framed both ways and behind the gate.</summary>
sealed class MethodTable(ServiceDescriptor service, CallGate gate, ServerServiceDefinition.Builder definition)
{
    /// <param name="answer">Runs in a transaction of its own, and may throw a <see cref="Refusal"/>.</param>
    public void Add<TRequest, TResponse>(string name, Func<Caller, TRequest, TResponse> answer)
        where TRequest : class, IMessage, new()
        where TResponse : class, IMessage, new()
    {
        var schema = service.FindMethodByName(name);
        if (schema?.InputType.ClrType != typeof(TRequest) || schema.OutputType.ClrType != typeof(TResponse))
            throw new ArgumentException($"{service.FullName} has no method {name} with these messages.", nameof(name));

        var method = new Method<TRequest, TResponse>(
            MethodType.Unary, service.FullName, name, gate.Framing.Create<TRequest>(), gate.Framing.Create<TResponse>());
        definition.AddMethod(method, (request, context) => gate.ServeAsync(schema, request, context, answer));
    }
}
