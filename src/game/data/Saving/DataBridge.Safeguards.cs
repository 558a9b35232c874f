namespace Mosk.System;

// With the data location Both, either copy of the record can fall behind the other.
partial class DataBridge
{
    static Delivery ToServer => Host.Current.State<Delivery>();

    static async Task<bool> SaveToBoth(string? userID, string json)
    {
        var delivery = ToServer;
        var number = ++delivery.LatestSave;
        var isStored = KeepLocally(userID, json);
        delivery.IsUnsent = true;
        var isSent = await SaveToServer(userID, json);
        if (isSent && number == delivery.LatestSave)
            delivery.IsUnsent = false;
        return await isStored && isSent;
    }

    // A record that could not be stored stays out of the history, so that the server's copy of it beats the older local one.
    static Task<bool> KeepLocally(string? userID, string json) =>
        StoreLocally(userID, json, SaveHistory.With(userID, json, mayForget: !ToServer.IsUnsent));

    /// <summary>The server's copy, unless the local one is known to be newer.</summary>
    static async Task<LoadResult> LoadFromEither(string userID)
    {
        var answer = await LoadFromServer(userID);
        var server = Parse(answer);
        if (server.Record is not null && !IsLocalCopyNewerThan(userID, answer.Text, out var isUnreadable))
        {
            // A damaged local copy may hold moves that the server missed, so only a copy of its bytes lets it be replaced.
            var setAside = isUnreadable ? LocalStore.SetAside(GenerateKey(userID)) : null;
            if (isUnreadable && setAside is null)
                return LoadResult.UnreadableHere;

            // Kept at once, so that the next save is known to come after it.
            ToServer.IsUnsent = false;
            KeepLocally(userID, answer.Text).Forget();
            return server with { SetAside = setAside };
        }

        // Without a local copy the server's outcome stands, so a server that did not answer never makes a new player.
        var local = ParseLocal(await LoadFromLocal(userID));
        ToServer.IsUnsent = local.Record is not null;
        return local.Record is not null ? local with { NeedsSaving = !server.IsFailed } : server;
    }

    /// <param name="isUnreadable">The local copy cannot be read, so which one is newer cannot be told.</param>
    static bool IsLocalCopyNewerThan(string userID, string serverCopy, out bool isUnreadable)
    {
        isUnreadable = false;
        if (Host.Current.Saves.Load(GenerateKey(userID)) is not { } local || local == serverCopy)
            return false;

        try
        {
            return ParseLocal((true, local)).Record is not null && SaveHistory.Contains(userID, serverCopy);
        }
        catch (UnreadableCopyException exception)
        {
            Log.Warn($"The local copy of the record is damaged: {exception.Message}");
            isUnreadable = true;
            return false;
        }
    }

    sealed class Delivery
    {
        public int LatestSave;

        /// <summary>The local copy holds changes that the server has not acknowledged.</summary>
        public bool IsUnsent;
    }
}
