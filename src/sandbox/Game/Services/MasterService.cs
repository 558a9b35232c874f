/*
 * Answers Get with a manifest of the app's sheets and serves the encrypted files that its links
 * lead to. Both paths find sheets through MasterFile.In, so they agree on names until a sheet
 * changes; after that the old link answers 404 and the client needs a new manifest. The links
 * built in Get must keep the shape of the route in MapFiles.
 */
using System.Text;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Drasks.Common.Proto.Transaction;
using Google.Protobuf.WellKnownTypes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox.Game;

/// <summary>Serves each app's sheets as master files under a manifest. The sheets are read at each request, never kept.</summary>
sealed class MasterService(SandboxServer sandbox) : IGameService
{
    public void AddMethods(MethodTable methods) => methods.Add<Empty, MasterGetResponse>("Get", Get);

    public void MapFiles(IEndpointRouteBuilder routes) => routes.MapGet("/master/{app}/{file}", DownloadAsync);

    MasterGetResponse Get(Caller caller, Empty request)
    {
        if (!sandbox.Options.MasterFolders.TryGetValue(caller.AppId, out var folder))
            throw new Refusal(ErrorCode.InvalidArgument, "There is no app with this id.");

        // Put in a list because it is used twice: a second run would read the files again and
        // might not match the version.
        var packs = MasterFile.In(folder, sandbox.Keys).Select(file => new MasterTagPack
        {
            Type = file.Sheet,
            FileName = file.Name,
            FileSize = file.Size,
            CryptoKey = file.CryptoKey,
            DownloadUrl = $"{sandbox.Origin}/master/{Uri.EscapeDataString(caller.AppId)}/{Uri.EscapeDataString(file.Name)}",
        }).ToList();
        // The names contain content fingerprints, so editing, adding or removing a sheet changes
        // the version, while the fixed order of In keeps it stable otherwise.
        var version = MasterFile.Fingerprint(Encoding.UTF8.GetBytes(string.Join('/', packs.Select(pack => pack.FileName))));
        return new() { MasterTag = new MasterTag { Version = version, MasterTagPacks = { packs } }, RestartYN = "N" };
    }

    async Task DownloadAsync(HttpContext context)
    {
        var folder = sandbox.Options.MasterFolders.GetValueOrDefault((string)context.GetRouteValue("app")!);
        if (folder == null
            || MasterFile.In(folder, sandbox.Keys, (string)context.GetRouteValue("file")!).FirstOrDefault() is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        // Size is worked out without encrypting and must equal the length of Encrypt's result: 100
        // bytes of JSON give 16 + 7 * 16 = 128.
        context.Response.ContentLength = file.Size;
        await context.Response.Body.WriteAsync(file.Encrypt(), context.RequestAborted);
    }
}
