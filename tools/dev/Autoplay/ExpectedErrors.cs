namespace Mosk.Dev;

/// <summary>The errors that the game is meant to log when the monkey makes something fail.</summary>
static class ExpectedErrors
{
    static readonly string[] Refusals =
    [
        "User cancelled purchase", "PaymentDeclined", "VaroCancelException", "사용자에 의해 취소되었습니다.",
        "Simulated failure.", "GoogleLogin - Varo", "ApppleLogin - Varo",
    ];

    static readonly string[] FailedCalls =
    [
        "ApiAbortException", "AuthException", "VaroNetworkException", "VaroHttpException", "ConnectionError", "Connection reset",
        "HTTP/1.1 ",
        // After a deletion that only the platform carried out.
        "The firebase user is not logged in.",
    ];

    /// <summary>The monkey cancelled or declined on a sheet of the simulated store or sign-in.</summary>
    public static bool IsRefusalOnASheet(string error) => Refusals.Any(error.Contains);

    public static bool IsFailedCall(string error) => FailedCalls.Any(error.Contains);
}
