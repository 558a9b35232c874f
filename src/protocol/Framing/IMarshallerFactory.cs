using Google.Protobuf;
using Grpc.Core;

namespace Drask.Network;

/// <summary>Makes the marshallers that turn messages into the payloads of the game-server channel and back.</summary>
public interface IMarshallerFactory
{
    void Initialize(string secretKeyword, int compressDataSizeThreshold);

    /// <summary>A new marshaller that reads this factory's settings each time it runs.</summary>
    Marshaller<M> Create<M>() where M : class, IMessage, new();
}
