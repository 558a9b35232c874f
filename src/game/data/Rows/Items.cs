namespace Mosk;

/// <summary>A kind of item that is counted: a currency or a counter.</summary>
public sealed class Items : JsonDataBase
{
    public int key;
    public string item_type = "";
    public string imgName = "";

    public static List<Items> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.items);

    public override string GetKey() => key.ToText();

    public sealed class Group
    {
        public List<Items>? items;
    }
}
