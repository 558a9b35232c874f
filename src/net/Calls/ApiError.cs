/*
 * Describes one failed attempt through flags and texts; the texts start empty, not null.
 */
namespace Drask.Network;

/// <inheritdoc cref="IApiError"/>
public sealed class ApiError : IApiError
{
    /// <summary>
    /// Typed as the interface, which has no setters, because a change to this shared instance would
    /// show wherever it is held.
    /// </summary>
    public static IApiError CancelError { get; } = new ApiError { IsCancel = true };

    public bool IsServerError { get; set; }
    public string Code { get; set; } = "";
    public string Action { get; set; } = "";
    public string Message { get; set; } = "";
    public bool IsNetworkNotReachable { get; set; }
    public bool IsTimeout { get; set; }
    public bool IsCancel { get; set; }
    public string StatusDetail { get; set; } = "";

    /// <summary>
    /// StatusDetail is not part of this text.
    /// </summary>
    public override string ToString() =>
        $"IsServerError:[{IsServerError}] Code:[ {Code} ] Action:[ {Action} ] Message:[ {Message} ] " +
        $"IsNetworkNotReachable:[ {IsNetworkNotReachable} ] IsTimeout:[ {IsTimeout} ] IsCancel:[ {IsCancel} ]";
}
