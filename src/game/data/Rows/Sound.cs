namespace Mosk;

/// <summary>A sound's key and the address of its clip.</summary>
public sealed class Sound : JsonDataBase
{
    public string key = "";
    public string path = "";
    public string description = "";

    public static List<Sound> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.sound);

    public override string GetKey() => key;

    public sealed class Group
    {
        public List<Sound>? sound;
    }
}
