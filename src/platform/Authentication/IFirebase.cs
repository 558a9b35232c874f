namespace Mosk.Platform;

/// <summary>The way in to the account service.</summary>
public interface IFirebase
{
    IAuthentication DefaultAuth { get; }

    /// <summary>The authentication of a second, named app, which has a signed-in user of its own.</summary>
    IAuthentication CreateAuth(string appName, FirebaseOptions options);

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

public sealed record FirebaseOptions(string ApiKey, string AppId, string ProjectId);

/// <summary>Whether the device has what the account service needs.</summary>
public enum DependencyStatus { Available, Unavailable }
