using Drask.Master.Crypto;

namespace Mosk.System;

// A lost session or account makes a new game user. That user carries on the game that was last saved on this device.
partial class DataBridge
{
    /// <summary>Names the user whose game was last saved on this device.</summary>
    const string LastUserKey = "last_user_id";

    /// <summary>
    /// Keeps the game from being inherited, until it is saved again. Call it before the session ends, so that a quit in the
    /// middle of a logout or a deletion does not hand the game to the next guest.
    /// </summary>
    public static void LeaveNoInheritance() => LocalStore.TryWrite(LastUserKey, null);

    /// <summary>Whether the loaded game was inherited from this user, directly or not.</summary>
    public static bool CarriesOnGameOf(string? userID) => PlayerData.Instance.ContainsUniqueEvent(HeirStamp(userID));

    /// <summary>What names this user as the one whose game was saved last, unless that is already stored.</summary>
    static (string Key, string Text)? NoteOfLastUser(string? userID) =>
        userID is not null && Host.Current.Saves.Load(LastUserKey) != userID ? (LastUserKey, userID) : null;

    /// <summary>
    /// The last user's game, for a user who has no record. Also for one whose record is the very one that it was inherited
    /// from: that player has signed in to the old account again. The last user's own copy stays where it is.
    /// </summary>
    static async Task<LoadResult> OrInherited(string userID, Func<Task<LoadResult>> load)
    {
        var lastUserID = Host.Current.Saves.Load(LastUserKey) ?? userID;
        var own = await load();
        if (own.IsFailed || lastUserID == userID || Host.Current.Saves.Load(GenerateKey(lastUserID)) is not { } json)
            return own;
        if (own.Record is not null && !json.Contains(OriginStamp(own.Record)))
            return own;

        Log.Warn($"The user {userID} carries on the game that {lastUserID} left on this device.");
        var record = ParseLocalCopy(json);
        record.UniqueEventStamp.AddRange([HeirStamp(lastUserID), OriginStamp(record)]);
        record.UserID = userID;
        record.PlenkMemberID = Drask.LoginManager.Instance.GetPlenkMemberID();
        return new LoadResult(record, false) { NeedsSaving = true, SetAside = own.SetAside };
    }

    static string HeirStamp(string? userID) => $"heir_of_{userID}";

    static string OriginStamp(PlayerData.Attribute record) => $"grown_from_{MD5.HashHex(SavedJson.Write(record))}";
}
