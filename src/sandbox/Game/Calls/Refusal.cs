using System.Text;
using Drasks.Common.Proto;
using Grpc.Core;

namespace Mosk.Sandbox.Game;

/// <summary>Ends a call with one of the game server's error codes, and undoes what the call had changed.</summary>
/// <param name="action">What the client is to do about it; null leaves that to the client.</param>
sealed class Refusal(string code, string? action, string message) : Exception(message)
{
    public Refusal(ErrorCode code, string message, string action = "title") : this(code.ToString("D"), action, message)
    {
    }

    public static Refusal Unauthenticated(string token) => new(ErrorCode.Unauthenticated, $"The {token} token is not valid.");

    public void AddTo(Metadata responseHeaders)
    {
        responseHeaders.Add("x-error-code", code);
        if (action != null)
            responseHeaders.Add("x-error-action", action);
        responseHeaders.Add("x-error-message-bin", Encoding.UTF8.GetBytes(Message));
    }
}
