/*
 * Maps the platform's routes and puts the outcome of each handler in one JSON envelope. ServeAsync
 * reads the form, lets a planned fault take the handler's place, and otherwise runs the handler on
 * a new PlatformCall. A returned value goes out under code 000, and a PlatformRefusal sets the
 * HTTP status and the failure fields. Any other exception is not caught here.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>Serves the platform's calls in their envelope: a handler returns the value or throws the refusal.</summary>
sealed class PlatformApi(SandboxServer sandbox, IEndpointRouteBuilder routes)
{
    public void Get(string path, Func<PlatformCall, object> answer) =>
        routes.MapGet(path, context => ServeAsync(context, answer));

    public void Post(string path, Func<PlatformCall, object> answer) =>
        routes.MapPost(path, context => ServeAsync(context, answer));

    async Task ServeAsync(HttpContext context, Func<PlatformCall, object> answer)
    {
        // Handlers are synchronous, so the form is read for them before they start.
        var form = await context.ReadFormAsync();
        // The two outcomes are different anonymous types; the serializer goes by the runtime type
        // of an object.
        object envelope;
        try
        {
            // SandboxFaults leaves the fault here when the request is to reach its service. A
            // fault without an ErrorCode, such as a mere delay, lets the handler run. Throwing
            // inside the try gives the planned error the same envelope as a real refusal.
            if (context.Features.Get<CallFault>() is { ErrorCode: { } code } fault)
                throw new PlatformRefusal(code, fault.ErrorMessage);

            envelope =
                new { result_code = "000", result_msg = "OK", value = answer(new PlatformCall(sandbox, context.Request, form)) };
        }
        catch (PlatformRefusal refusal)
        {
            context.Response.StatusCode = refusal.Status;
            envelope = new
            {
                result_code = refusal.Code,
                result_msg = "FAIL",
                error_host = context.Request.Host.Host,
                error_timestamp = sandbox.Clock.GetUtcNow().ToString("O"),
                error_message = refusal.Message,
            };
        }

        context.Response.Headers.CacheControl = "no-store";
        // Naming the options keeps the property names as the handlers spell them, whatever JSON
        // settings the web host has.
        await context.Response.WriteAsJsonAsync(envelope, JsonSerializerOptions.Default);
    }
}

/// <summary>The platform's no, with its result code.</summary>
sealed class PlatformRefusal(string code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public string Code => code;

    public int Status => status;

    /// <summary>
    /// These factories keep each result code together with its HTTP status: an unknown app gives
    /// 403 and a failed login 401, while the others take the default of 400.
    /// </summary>
    public static PlatformRefusal BadField(string name) => new("1000", $"The field '{name}' is missing or not valid.");

    public static PlatformRefusal UnknownApp() => new("1001", "The app is not known.", StatusCodes.Status403Forbidden);

    public static PlatformRefusal NotLoggedIn() => new("1002", "The token is not valid.", StatusCodes.Status401Unauthorized);

    public static PlatformRefusal InvalidProduct() => new("2001", "The product is not for sale.");

    public static PlatformRefusal InvalidReceipt() => new("2002", "The receipt is not valid.");
}
