using System.Runtime.Serialization;
using System.Xml;
using Drask.Common;

namespace Cindra;

/// <summary>The game's toolbox: number and duration texts, random picks, the pointer, points and fades.</summary>
public static partial class Utils
{
    /// <summary>The tables write "nothing" in all of these ways.</summary>
    public static bool isNullOrEmpty([NotNullWhen(false)] string? text) => OptionalText.IsEmpty(text);

    public static string ParseComma(int value, string extention = "") => (value == 0 ? "0" : value.ToString("#,###")) + extention;

    public static string ConvertHugeValue(int value) => ConvertHugeValue((long)value);

    public static string ConvertHugeValue(long value) => value < 1000 ? value.ToString() : ConvertHugeValue((float)value);

    public static string ConvertHugeValue(float value) => value switch
    {
        >= 1000000 => $"{value * 0.000001f:0.#}M",
        >= 1000 => $"{value * 0.001f:0.#}K",
        _ => $"{value:0.#}",
    };

    /// <summary>A duration in at most two units. Whole days are not shown.</summary>
    public static string ParseSeconds(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        var (h, m, s) = (seconds / 3600 % 24, seconds / 60 % 60, seconds % 60);
        var (hours, minutes, rest) = (h + "Hour".ToLocalization(), m + "Minute".ToLocalization(), s + "Seconds".ToLocalization());
        return (h, m) switch
        {
            (0, 0) => rest,
            (0, _) => $"{minutes} {rest}",
            (_, 0) => hours,
            _ => $"{hours} {minutes}",
        };
    }

    /// <summary>Draws an index from a list of percentages; 0 when they add up to less than the draw.</summary>
    public static int RandomPick(List<double> list)
    {
        var draw = Host.Current.Random.Next(1000000) / 1000000.0 * 100;
        var sum = 0.0;
        return Math.Max(list.FindIndex(percent => (sum += percent) >= draw), 0);
    }

    /// <summary>Draws up to <paramref name="quantity"/> elements, none twice.</summary>
    public static List<T> GetRandomPick<T>(List<T> list, int quantity)
    {
        List<T> rest = [.. list], picked = [];
        while (picked.Count < quantity && rest.Count > 0)
        {
            var index = Host.Current.Random.Next(rest.Count);
            picked.Add(rest[index]);
            rest.RemoveAt(index);
        }
        return picked;
    }

    public static T? RandomPickDefault<T>(List<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => list[Host.Current.Random.Next(list.Count)],
    };

    public static List<T> Shuffle<T>(List<T> list)
    {
        Host.Current.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
        return list;
    }

    /// <summary>A plain record, with its public fields and properties, in the framework's binary form.</summary>
    public static byte[] Serialize<T>(T value)
    {
        using var bytes = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes))
            new DataContractSerializer(typeof(T), SerializerSettings).WriteObject(writer, value);
        return bytes.ToArray();
    }

    public static T? Deserialize<T>(byte[] bytes)
    {
        using var reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        return (T?)new DataContractSerializer(typeof(T), SerializerSettings).ReadObject(reader);
    }

    internal static DataContractSerializerSettings SerializerSettings => Host.Current.State<DataContractSerializerSettings>();
}
