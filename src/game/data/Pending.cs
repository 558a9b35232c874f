// PENDING(data): delete this file.
namespace Mosk
{
    public sealed class TableManager
    {
        /// <summary>
        /// Asks the current host on each access, so a reference kept across a change of
        /// Host.Current would still point to the earlier host's state.
        /// </summary>
        public static TableManager Instance => Host.Current.State<TableManager>();
        /// <summary>
        /// Gives null for every key, so callers must handle a missing row.
        /// </summary>
        public T? Get<T>(string? key) where T : class => null;
        public void LoadInternalSheet() { }
    }
    public sealed class String_code { public string Korean_ko = "", English_en = ""; }
    public sealed class Sound { public string path = ""; }
    public sealed class Items { public string imgName = ""; }
    public sealed class Object_list { public string imgName = ""; }
    public sealed class RewardAttribute { public string? ItemKey; public int Quantity; }
    public sealed class PlayerData
    {
        public static PlayerData Instance => Host.Current.State<PlayerData>();
        public void OnUpdate() { }
    }
}

namespace Mosk.System
{
    /// <summary>
    /// Both flags start true on each new instance.
    /// </summary>
    public sealed class SettingAttribute { public bool enableSound = true, enableMusic = true; }
    public static class DataBridge { public enum Environment { Local, Server, Both } }
}
