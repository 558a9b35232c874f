/*
 * Holds one text per row, with a column each for Korean and English, read from the sheet's JSON
 * and identified by its key.
 */
namespace Mosk;

/// <summary>One text in every language.</summary>
public sealed class String_code : JsonDataBase
{
    public string key = "";
    public string desc = "";
    public string Korean_ko = "";
    public string English_en = "";

    public static List<String_code> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.string_code);

    public override string GetKey() => key;

    public sealed class Group
    {
        public List<String_code>? string_code;
    }
}
