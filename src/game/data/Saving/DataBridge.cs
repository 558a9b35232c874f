namespace Mosk.System;

/// <summary>Moves the player record between memory and where it is kept: the local store, the game server or both.</summary>
public static partial class DataBridge
{
    public enum Environment
    {
        Local = 0,

        /// <summary>The game server alone, whose money balances follow the player's gold and gems.</summary>
        Server = 1,
        Both = 2,
    }

    static Environment _environment => GameManager.Instance.DataLocation;

    /// <summary>Stores the record as it is at this call. Never throws: an error is logged and reported as false.</summary>
    public static async Task<bool> Save(PlayerData InPlayerData, Action<bool>? InFinishCallback = null)
    {
        var success = false;
        try
        {
            var json = InPlayerData.ToJson();
            var userID = InPlayerData.GetUserID();
            success = _environment switch
            {
                Environment.Local => await SaveToLocal(userID, json),
                Environment.Server => await SaveWithMoney(InPlayerData, json),
                Environment.Both => await SaveToBoth(userID, json),
                _ => false,
            };
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        InFinishCallback?.Invoke(success);
        return success;
    }

    /// <summary>Calls back exactly once: with the record, with none, or with a failed read.</summary>
    public static async Task Load(string InUserID, Action<LoadResult>? InFinishCallback)
    {
        var result = LoadResult.Failed;
        try
        {
            result = _environment switch
            {
                Environment.Local => await OrInherited(InUserID, async () => ParseLocal(await LoadFromLocal(InUserID))),
                Environment.Server => await LoadWithMoney(InUserID),
                Environment.Both => await OrInherited(InUserID, () => LoadFromEither(InUserID)),
                _ => LoadResult.Failed,
            };
        }
        catch (Exception exception)
        {
            Log.Error($"The player record could not be read: {exception.Message}");
            if (exception is StorageException or UnreadableCopyException)
                result = LoadResult.UnreadableHere;
        }

        InFinishCallback?.Invoke(result);
    }

    public static string GenerateKey(string? InUserID) => InUserID + "_player_data";

    /// <summary>Deletes the local copy; the server's stays.</summary>
    /// <param name="keepUnsent">Keeps a copy that the server does not have, for the user's next login.</param>
    public static void Remove(string InUserID, bool keepUnsent = false)
    {
        LeaveNoInheritance();
        if (keepUnsent && (_environment == Environment.Local || ToServer.IsUnsent))
            return;

        LocalStore.TryWrite(GenerateKey(InUserID), null);
        SaveHistory.Remove(InUserID);
    }

    /// <summary>Loads find the text at once; the task ends once it is stored.</summary>
    public static Task<bool> SaveToLocal(string? InUserID, string InJson) => StoreLocally(InUserID, InJson, null);

    // The record and what is noted about it are stored together, or none of them.
    static Task<bool> StoreLocally(string? userID, string json, (string Key, string Text)? note)
    {
        List<(string Key, string? Text)> texts = [(GenerateKey(userID), json)];
        if (note is { } known)
            texts.Add(known);
        if (NoteOfLastUser(userID) is { } user)
            texts.Add(user);
        return LocalStore.TryWriteInTurn([.. texts]);
    }

    /// <summary>The text is empty when nothing is stored.</summary>
    public static async Task<(bool Ok, string Text)> LoadFromLocal(string InUserID)
    {
        var text = Host.Current.Saves.Load(GenerateKey(InUserID)) ?? "";
        await Wait.Seconds(1);
        return (true, text);
    }

    static LoadResult Parse((bool Ok, string Text) read) =>
        !read.Ok ? LoadResult.Failed
        : read.Text.Length == 0 ? LoadResult.None
        : new(PlayerData.Attribute.Parse(read.Text), false);

    /// <summary>Like <see cref="Parse"/>, for a text of the local store, whose damage is told apart from a server's.</summary>
    static LoadResult ParseLocal((bool Ok, string Text) read) =>
        read.Ok && read.Text.Length > 0 ? new(ParseLocalCopy(read.Text), false) : Parse(read);

    /// <exception cref="UnreadableCopyException">The text does not make a record.</exception>
    static PlayerData.Attribute ParseLocalCopy(string json)
    {
        try
        {
            return PlayerData.Attribute.Parse(json);
        }
        catch (Exception exception)
        {
            throw new UnreadableCopyException(exception);
        }
    }

    /// <summary>The outcome of a load. Having no record and failing to read one must never be taken for each other.</summary>
    public readonly record struct LoadResult(PlayerData.Attribute? Record, bool IsFailed)
    {
        /// <summary>The record is newer than what one of its places holds.</summary>
        public bool NeedsSaving { get; init; }

        /// <summary>The copy on this computer could not be read. It stays as it is, and trying again cannot mend it.</summary>
        public bool IsUnreadableHere { get; init; }

        /// <summary>Where the bytes are kept of a copy on this computer that could not be read, and this one replaced.</summary>
        public string? SetAside { get; init; }

        public static LoadResult None => new(null, false);

        public static LoadResult Failed => new(null, true);

        public static LoadResult UnreadableHere => Failed with { IsUnreadableHere = true };
    }

    sealed class UnreadableCopyException(Exception inner) : Exception(inner.Message, inner);
}
