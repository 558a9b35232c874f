/*
 * Reads store price points and formats each in the currency paired with the game's current
 * language.
 */
using System.Globalization;

namespace Mosk;

/// <summary>A price point of store products.</summary>
public sealed class Tier : JsonDataBase
{
    public string key = "";
    public double USD;
    public int KRW;

    public static List<Tier> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.tier);

    public override string GetKey() => key;

    /// <summary>
    /// The invariant culture keeps the separators the same on every device: a USD of 1234.5 gives
    /// $1,234.50. Any other language gives an empty text.
    /// </summary>
    public string ToLocalization() => GameManager.Instance.CurrentLanguage switch
    {
        eLANGUAGE_TYPE.English => string.Format(CultureInfo.InvariantCulture, "${0:N2}", USD),
        eLANGUAGE_TYPE.Korean => string.Format(CultureInfo.InvariantCulture, "₩{0:N0}", KRW),
        _ => "",
    };

    public sealed class Group
    {
        public List<Tier>? tier;
    }
}
