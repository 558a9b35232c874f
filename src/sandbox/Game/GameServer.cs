using Drasks.Common.Proto.Api;
using Google.Protobuf.Reflection;
using Grpc.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using SystemSchema = Drasks.Common.Proto.Api.System;

namespace Mosk.Sandbox.Game;

/// <summary>The stand-in for the game's own server. A method that no client calls answers Unimplemented.</summary>
sealed class GameServer(SandboxServer sandbox)
{
    /// <summary>Builds the services' schemas, which takes a tenth of a second at their first use, ahead of the mapping.</summary>
    public static void ReadSchemas() => _ = Schemas;

    static ServiceDescriptor[] Schemas => [SystemSchema.Descriptor, Auth.Descriptor, Data.Descriptor, Master.Descriptor,
        Migration.Descriptor, Shop.Descriptor, Gift.Descriptor, Rank.Descriptor];

    public void Map(IEndpointRouteBuilder routes)
    {
        var gate = sandbox.Get<CallGate>();
        Map<SystemService>(SystemSchema.Descriptor);
        Map<AuthService>(Auth.Descriptor);
        Map<DataService>(Data.Descriptor);
        Map<MasterService>(Master.Descriptor);
        Map<MigrationService>(Migration.Descriptor);
        Map<ShopService>(Shop.Descriptor);
        Map<GiftService>(Gift.Descriptor);
        Map<RankService>(Rank.Descriptor);
        sandbox.Get<MasterService>().MapFiles(routes);

        void Map<TService>(ServiceDescriptor schema) where TService : class, IGameService
        {
            var definition = ServerServiceDefinition.CreateBuilder();
            sandbox.Get<TService>().AddMethods(new MethodTable(schema, gate, definition));
            routes.MapGrpcService(definition.Build());
        }
    }
}
