namespace Mosk.System;

partial class DataBridge
{
    public static string GenerateKey(string? InUserID) => InUserID + "_player_data";

    /// <summary>Deletes the local copy; the server's stays.</summary>
    public static void Remove(string InUserID) => Host.Current.Saves.Delete(GenerateKey(InUserID));

    /// <summary>When the store cannot be written the player is told, once until it works again.</summary>
    public static bool SaveToLocal(string? InUserID, string InJson)
    {
        var store = Host.Current.State<LocalStoreState>();
        try
        {
            Host.Current.Saves.Save(GenerateKey(InUserID), InJson);
            store.IsPlayerTold = false;
            return true;
        }
        catch (Exception exception)
        {
            if (!store.IsPlayerTold)
            {
                store.IsPlayerTold = true;
                Log.Error($"The player record could not be written: {exception.Message}");

                // With a callback the message waits its turn behind another one instead of being dropped.
                CommonPopup.Tell("notice_popup_title", "notice_save_failed", "yes_btn", _ => { });
            }

            return false;
        }
    }

    /// <summary>The text is empty when nothing is stored.</summary>
    public static async Task<(bool Ok, string Text)> LoadFromLocal(string InUserID)
    {
        var text = Host.Current.Saves.Load(GenerateKey(InUserID), "");
        await Wait.Seconds(1);
        return (true, text);
    }

    sealed class LocalStoreState
    {
        public bool IsPlayerTold;
    }
}
