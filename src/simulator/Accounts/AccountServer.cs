using System.Text.Json;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>The calls to the sandbox, where the accounts of the simulated sign-in services live.</summary>
public sealed class AccountServer(string origin)
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>Any answer but a success is an <see cref="AuthException"/>.</summary>
    /// <param name="onUnknownUser">Runs first when the server does not know the user on whose behalf it was called.</param>
    internal async Task<T> CallAsync<T>(string path, Dictionary<string, string?> form, Action? onUnknownUser = null)
    {
        var answer = await WebCall.PostForm($"{origin}/auth/{path}", form, Timeout).SendAsync();
        if (answer.Status == 200)
            return Read<T>(answer);
        if (answer.Status is not (400 or 401) || answer.Data.Length == 0)
            throw new AuthException(AuthException.Failure, $"The account service cannot be reached: {answer.Error}");

        var refusal = Read<Refusal>(answer);
        if (answer.Status == 401)
            onUnknownUser?.Invoke();
        throw new AuthException(refusal.Code, refusal.Message);
    }

    static T Read<T>(WebCall answer) => JsonSerializer.Deserialize<T>(answer.Data, JsonSerializerOptions.Web)!;

    sealed record Refusal(int Code, string Message);
}
