namespace Mosk.System;

// With the data location Both, either copy of the record can fall behind the other.
partial class DataBridge
{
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

    sealed class SaveCount
    {
        public int Latest;
    }
}
