using Mosk.Platform;

namespace Varo.Firebase.Auth;

public sealed class VaroFirebaseAuthAutoInit : IVaroInit
{
    /// <summary>For the app to call each time it starts, before anything signs in.</summary>
    public static void OnRuntimeMethodLoad() => VaroFirebaseAuthImpl.OnRuntimeMethodLoad();

    public Task InitAsync(string environment) => VaroFirebaseAuthImpl.InitAsync();
}

/// <summary>Holds the authentication instance and follows its signed-in user.</summary>
static class VaroFirebaseAuthImpl
{
    public static IAuthentication? Auth => S.Auth;

    public static IAuthUser? User => S.User;

    static Shared S => Host.Current.State<Shared>();

    public static async Task InitAsync()
    {
        if (Auth is not null) return;
        VaroLogger.Debug("[Firebase-Auth] Init");
        var firebase = Host.Current.Service<IFirebase>();
        var status = await firebase.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
            throw new VaroFirebaseAuthException($"Could not resolve all Firebase dependencies: {status}");

        S.Auth = firebase.DefaultAuth;
        S.Auth.StateChanged += AuthStateChanged;
        AuthStateChanged();
    }

    public static void OnRuntimeMethodLoad()
    {
        VaroLogger.Info("[Firebase-Auth] Reload");
        Dispose();
    }

    public static void Dispose()
    {
        if (Auth is { } auth)
        {
            auth.StateChanged -= AuthStateChanged;
            auth.Dispose();
        }

        (S.Auth, S.User) = (null, null);
    }

    // The user id alone logs in to the platform again, so it is a credential and stays out of the log.
    static void AuthStateChanged()
    {
        var current = Auth?.CurrentUser;
        if (current == User) return;
        S.User = current;
        VaroLogger.Debug($"[Firebase-Auth] Signed {(current is null ? "out" : "in")} {VaroLogMask.Mask}");
    }

    sealed class Shared
    {
        public IAuthentication? Auth;
        public IAuthUser? User;
    }
}
