namespace Mosk.Dev;

/// <summary>The errors that the game is meant to log when the monkey makes something fail.</summary>
static class ExpectedErrors
{
    /// <summary>The codes with which the monkey has the servers refuse a call.</summary>
    public static readonly string[] ServerCodes =
        ["1001", "1002", "1003", "1004", "1005", "2001", "2002", "2003", "2004", "2005", "3010"];

    static readonly string[] Refusals =
    [
        "User cancelled purchase", "PaymentDeclined", "VaroCancelException", "사용자에 의해 취소되었습니다.",
        "Simulated failure.", "GoogleLogin - Varo", "ApppleLogin - Varo",
    ];

    static readonly string[] FailedCalls =
    [
        "ApiAbortException", "AuthException", "VaroNetworkException", "VaroHttpException", "ConnectionError", "Connection reset",
        "HTTP/1.1 ", "StatusCode: ", "PlenkApiException",
        // A sign-in or a deletion that broke off half-way leaves no session to resume, and the start-up makes a guest's.
        "AutoLoginByFirebase - Login required.", "AutoLoginByFirebase - The firebase user is not logged in.",
        // How the start-up gives up, for its retry message, after the account service has failed.
        "No user is signed in.",
    ];

    /// <summary>The monkey cancelled or declined on a sheet of the simulated store or sign-in.</summary>
    public static bool IsRefusalOnASheet(string error) => Refusals.Any(error.Contains);

    public static bool IsFailedCall(string error) =>
        FailedCalls.Any(error.Contains) || ServerCodes.Any(code => error.Contains($"[{code}]"));
}
