namespace Mosk.System;

// Two small entries of the local store, beside the record, keep a game from being lost to a server that fell behind or forgot it.
partial class DataBridge
{
    /// <summary>Names the user whose game was last saved on this device. A logout deletes it.</summary>
    const string LastUserKey = "last_user_id";

    /// <summary>Present while the local copy holds changes that the server has not acknowledged.</summary>
    static string UnsentKey(string? userID) => userID + "_unsent";

    static bool IsUnsent(string? userID) => Host.Current.Saves.Load(UnsentKey(userID)) is not null;

    static async Task<bool> SaveToBoth(string? userID, string json)
    {
        var saves = Host.Current.State<SaveCount>();
        var number = ++saves.Latest;

        // The mark goes first: after a kill between the two writes it points at a copy that is no older than the server's.
        var isStored = (IsUnsent(userID) || LocalStore.TryWrite(UnsentKey(userID), "1")) & SaveToLocal(userID, json);
        if (!await SaveToServer(userID, json))
            return false;

        if (number == saves.Latest && IsUnsent(userID))
            LocalStore.TryWrite(UnsentKey(userID), null);
        return isStored;
    }

    static void RememberUser(string? userID)
    {
        if (userID is not null && Host.Current.Saves.Load(LastUserKey) != userID)
            LocalStore.TryWrite(LastUserKey, userID);
    }

    /// <summary>
    /// A user without a record, on a device whose last player never logged out, is that player under a new id: the session was
    /// lost, or the server lost the account. The game goes on under the new id, and the old copy stays where it is.
    /// </summary>
    static LoadResult OrInherited(LoadResult own, string userID)
    {
        if (own != LoadResult.None || Host.Current.Saves.Load(LastUserKey) is not { } lastUserID
            || Parse((true, Host.Current.Saves.Load(GenerateKey(lastUserID)) ?? "")).Record is not { } record)
        {
            return own;
        }

        Log.Warn($"The user {userID} has no record, and carries on the game that {lastUserID} left on this device.");
        record.UserID = userID;
        record.PlenkMemberID = Drask.LoginManager.Instance.GetPlenkMemberID();
        return new LoadResult(record, false) { NeedsSaving = true };
    }

    sealed class SaveCount
    {
        public int Latest;
    }
}
