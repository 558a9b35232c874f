using Varo.Plenk.Error;

namespace Varo.Plenk.Auth.Firebase;

/// <summary>The user's only provider cannot be unlinked: nothing would be left to sign in with.</summary>
public sealed class PlenkFirebaseAuthUnlinkException(string message) : PlenkAuthException(message);

/// <summary>The account that was to be linked belongs to someone else.</summary>
public sealed class PlenkFirebaseAuthLinkConflictException(string message, PlenkAuthFirebaseConflictMemberResult? conflictInfo)
    : PlenkAuthException(message)
{
    public PlenkAuthFirebaseConflictMemberResult? ConflictInfo { get; } = conflictInfo;
}
