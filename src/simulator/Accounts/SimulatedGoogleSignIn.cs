/*
 * Signs in with a test account from the server, either picked on a sheet or remembered from
 * before. SignInAsync fetches the accounts, waits for a choice, signs in with its handle and
 * stores that handle; SignInSilentlyAsync repeats the sign-in with the stored one. Both reach the
 * server through CallAsync, which turns its AuthException into a GoogleSignInException.
 */
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>A chooser of the sandbox's test accounts. The chosen one is remembered for silent sign-ins.</summary>
public sealed class SimulatedGoogleSignIn(AccountServer server) : IGoogleSignIn
{
    const string AccountKey = "account";

    readonly ProtectedStore _remembered = new("google-account");

    public GoogleSignInOptions? Configuration { get; set; }
    public bool DebugLogging { get; set; }

    /// <summary>
    /// Fails before any call to the server when no handle is stored.
    /// </summary>
    public async Task<GoogleUser> SignInSilentlyAsync() => await SignInAsAsync(_remembered.Get(AccountKey)
        ?? throw new GoogleSignInException(GoogleSignInStatus.InvalidAccount, "No account is signed in on this device."));

    public async Task<GoogleUser> SignInAsync()
    {
        var account = await ChooseAsync(await CallAsync<Account[]>("accounts", []));
        var user = await SignInAsAsync(account.Handle);
        // Stored only after the server has accepted the sign-in, so a failed or cancelled attempt
        // leaves the earlier account remembered.
        _remembered.Set(AccountKey, account.Handle);
        return user;
    }

    public void SignOut() => _remembered.Delete(AccountKey);

    public void Disconnect() => SignOut();

    static async Task<Account> ChooseAsync(Account[] accounts)
    {
        // Completed by whichever button comes first. The Try methods ignore later ones, so a
        // Cancel after a chosen account changes nothing.
        var choice = new TaskCompletionSource<Account>();
        var sheet = Sheet.Open("Google", Cancel);
        sheet.Heading(SheetText.Of("sim_google_heading"));
        sheet.Body(SheetText.Of("sim_google_body"));
        foreach (var account in accounts)
            sheet.Button(SheetText.Of("sim_google_continue", account.Name), () => choice.TrySetResult(account));
        sheet.Button(SheetText.Of("sim_google_fail"), Break, SheetButton.Secondary);
        sheet.Button(SheetText.Of("sim_cancel"), Cancel, SheetButton.Danger);
        try
        {
            return await choice.Task;
        }
        finally
        {
            // Runs for a choice and for a failure alike, so the sheet does not outlive the wait.
            sheet.Close();
        }

        void Break() => Fail(GoogleSignInStatus.InternalError, "Simulated failure.");
        void Cancel() => Fail(GoogleSignInStatus.Canceled, "The sign-in was cancelled.");

        void Fail(GoogleSignInStatus status, string message) =>
            choice.TrySetException(new GoogleSignInException(status, message));
    }

    /// <summary>
    /// Reads Configuration at each call, so a change counts from the next sign-in; without one,
    /// client_id is null.
    /// </summary>
    Task<GoogleUser> SignInAsAsync(string handle) =>
        CallAsync<GoogleUser>("sign-in", new() { ["account"] = handle, ["client_id"] = Configuration?.WebClientId });

    async Task<T> CallAsync<T>(string path, Dictionary<string, string?> form)
    {
        try
        {
            return await server.CallAsync<T>($"google/{path}", form);
        }
        catch (AuthException e)
        {
            // A refusal by the server and an unreachable server both become NetworkError; of the
            // original only the message is kept.
            throw new GoogleSignInException(GoogleSignInStatus.NetworkError, e.Message);
        }
    }

    sealed record Account(string Handle, string Name);
}
