using System.Globalization;

namespace Mosk.System;

/// <summary>Writes to the local save store. When that fails the player is told, once until it works again.</summary>
sealed class LocalStore
{
    const string Notice = "notice_save_failed";
    const string Unreadable = "notice_record_unreadable", UnreadableWithServer = "notice_record_unreadable_server";
    const string Unloadable = "notice_record_unloadable", UnloadableOnServer = "notice_record_unloadable_server";
    const string SetAsideNotice = "notice_record_set_aside", KeptAside = "notice_record_kept_aside";
    const string NewGameFailed = "notice_new_game_failed";

    bool _isPlayerTold;

    /// <summary>
    /// The text for a failure of the start-up or of a server. Downloads and the sandbox write to the data folder too, so when
    /// that is full or read-only, this is what the player needs to hear.
    /// </summary>
    public static string Explain(string description) =>
        DiskRoom.FindProblem(Host.Current.DataFolder) is null ? description : Notice;

    /// <summary>
    /// The text for a saved game on this computer that cannot be read: where its file is, and how to go on without it, from
    /// the server's copy when there is one.
    /// </summary>
    public static string ExplainUnreadable() => string.Format(
        (GameManager.Instance.DataLocation == DataBridge.Environment.Both ? UnreadableWithServer : Unreadable).ToLocalization(),
        StorePath);

    /// <summary>
    /// The text for a saved game that was read but could not be loaded: it stays as it is, and this is where, beside the copy
    /// that it replaced when that one could not be read. Without a saved game, the new one could not be set up.
    /// </summary>
    public static string ExplainUnloadable(DataBridge.LoadResult load)
    {
        if (load.Record is null)
            return NewGameFailed.ToLocalization();

        var text = GameManager.Instance.DataLocation == DataBridge.Environment.Server
            ? UnloadableOnServer.ToLocalization()
            : string.Format(Unloadable.ToLocalization(), StorePath);
        return load.SetAside is { } path ? text + "\n" + string.Format(KeptAside.ToLocalization(), path) : text;
    }

    /// <summary>
    /// Copies the bytes stored under the key into a file of their own beside the store, where the player can find them, so
    /// that a record that cannot be read may be replaced. Null when they could not be copied: the record must then stay.
    /// </summary>
    public static string? SetAside(string key)
    {
        var folder = Path.GetDirectoryName(StorePath)!;
        var name = "unreadable-save-" + GameManager.GetTime().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, name + ".txt");
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(folder, $"{name}-{copy}.txt");

        try
        {
            PrivateFile.Write(path, Host.Current.Saves.LoadBytes(key) ?? []);
            Log.Warn($"The local copy of the record cannot be read, and its bytes are kept aside: {path}");
            return path;
        }
        catch (Exception exception) when (exception is StorageException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The local copy of the record cannot be read, nor kept aside: {exception.Message}");
            return null;
        }
    }

    /// <summary>Tells the player where the copy that could not be read is kept, and that the game goes on without it.</summary>
    public static void TellSetAside(string path) =>
        CommonPopup.Tell("notice_popup_title", string.Format(SetAsideNotice.ToLocalization(), path), "yes_btn", _ => { });

    /// <summary>A null text deletes the key.</summary>
    public static bool TryWrite(string key, string? text)
    {
        var store = Host.Current.State<LocalStore>();
        try
        {
            if (text is null)
                Host.Current.Saves.Delete(key);
            else
                Host.Current.Saves.Save(key, text);
            store._isPlayerTold = false;
            return true;
        }
        catch (StorageException exception)
        {
            store.TellPlayer(exception);
            return false;
        }
    }

    /// <summary>
    /// Like <see cref="TryWrite"/>, but the texts wait their turn on a worker thread, off the frame, and are written together
    /// or not at all.
    /// </summary>
    public static async Task<bool> TryWriteInTurn(params (string Key, string? Text)[] texts)
    {
        var store = Host.Current.State<LocalStore>();
        try
        {
            await Wait.Outside(Host.Current.Saves.SaveInTurn(texts));
            store._isPlayerTold = false;
            return true;
        }
        catch (StorageException exception)
        {
            store.TellPlayer(exception);
            return false;
        }
    }

    static string StorePath => Path.GetFullPath(Host.Current.Database.FilePath);

    void TellPlayer(StorageException exception)
    {
        if (_isPlayerTold)
            return;

        _isPlayerTold = true;
        Log.Error($"The local store could not be written: {exception.Message}");

        // With a callback the message waits its turn behind another one instead of being dropped.
        CommonPopup.Tell("notice_popup_title", Notice, "yes_btn", _ => { });
    }
}
