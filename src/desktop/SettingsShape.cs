using System.ComponentModel;
using System.Reflection;
using Microsoft.Extensions.Configuration;
using Varo.Plenk;

namespace Mosk.Desktop;

/// <summary>
/// Holds a settings file up against the shape of <see cref="Settings"/>, to name a setting that is misspelt, or whose value
/// does not fit, as the file writes it.
/// </summary>
static class SettingsShape
{
    /// <returns>Null when every setting of the file is known and its value fits; else what is wrong, in a sentence.</returns>
    public static string? FindProblem(IConfiguration file) => InGroup(file.GetChildren(), typeof(Settings), "");

    static string? In(IConfigurationSection section, Type type, string name, IReadOnlySet<string>? keys = null)
    {
        // An empty text leaves a setting that may be left out unset.
        var mayBeEmpty = Nullable.GetUnderlyingType(type) is not null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        var converter = TypeDescriptor.GetConverter(type);
        var parts = section.GetChildren().ToList();
        if (converter.CanConvertFrom(typeof(string)))
            return parts.Count == 0
                ? InValue(mayBeEmpty && section.Value == "" ? null : section.Value, type, converter, name)
                : $"{name} takes {Kind(type)}, not a group of settings.";
        if (parts.Count == 0)
            return string.IsNullOrEmpty(section.Value)
                ? null
                : $"{name} is {(IsList(type) ? "a list" : "a group of settings")}, not \"{section.Value}\".";
        return ItemType(type) is { } itemType
            ? parts.Select(item => keys is null || keys.Contains(item.Key)
                    ? In(item, itemType, ItemName(type, name, item.Key))
                    : Unknown(ItemName(type, name, item.Key), Closest(item.Key, keys), name + "."))
                .FirstOrDefault(problem => problem != null)
            : InGroup(parts, type, name + ".");
    }

    static string? InGroup(IEnumerable<IConfigurationSection> sections, Type type, string prefix)
    {
        var settings = type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsSetting).ToList();
        foreach (var section in sections)
        {
            var setting = settings.Find(setting => setting.Name.Equals(section.Key, StringComparison.OrdinalIgnoreCase));
            var problem = setting is null
                ? Unknown(prefix + section.Key, Closest(section.Key, settings.Select(setting => setting.Name)), prefix)
                : In(section, setting.PropertyType, prefix + section.Key, KeysOf(setting));
            if (problem != null)
                return problem;
        }
        return null;
    }

    static string? InValue(string? value, Type type, TypeConverter converter, string name) =>
        value is null || type == typeof(string) || Fits(value, type, converter)
            ? null
            : $"{name} must be {Kind(type)}, not \"{value}\".";

    static bool Fits(string value, Type type, TypeConverter converter)
    {
        try
        {
            var read = converter.ConvertFromInvariantString(value)!;
            // The converter takes any number for an enumeration, even one that names none of its members.
            return !type.IsEnum || type.IsDefined(typeof(FlagsAttribute), false) || Enum.IsDefined(type, read);
        }
        catch (Exception exception)
            when (exception is FormatException or ArgumentException or OverflowException or NotSupportedException)
        {
            return false;
        }
    }

    // The SDK takes texts by key, and reads only the keys that it names, in the letter case that it names them.
    static IReadOnlySet<string>? KeysOf(PropertyInfo setting) =>
        setting.DeclaringType == typeof(Settings) && setting.Name == nameof(Settings.Sdk) ? SdkSettingKeys.All : null;

    static string Unknown(string name, string? meant, string prefix) =>
        meant is null ? $"{name} is no setting." : $"{name} is no setting; did you mean {prefix}{meant}?";

    // What can be set: a value with a setter, or a group or list that is filled in place.
    static bool IsSetting(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && property.GetMethod?.IsPublic == true &&
        (property.SetMethod?.IsPublic == true || !IsValue(property.PropertyType));

    static bool IsValue(Type type) => TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string));

    static Type? ItemType(Type type) =>
        type.IsArray
            ? type.GetElementType()
            : (Generic(type, typeof(IDictionary<,>)) ?? Generic(type, typeof(ICollection<>)))?[^1];

    static Type[]? Generic(Type type, Type definition) => type.GetInterfaces().Append(type)
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)?.GetGenericArguments();

    static bool IsList(Type type) => ItemType(type) is not null && Generic(type, typeof(IDictionary<,>)) is null;

    static string ItemName(Type type, string name, string key) => IsList(type) ? $"{name}[{key}]" : $"{name}.{key}";

    static string Kind(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)),
        TypeCode.Boolean => "true or false",
        TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64 => "a whole number",
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
        TypeCode.String => "text",
        _ => "a " + type.Name,
    };

    /// <summary>The known name that a slip of a letter or two would turn into this one.</summary>
    static string? Closest(string written, IEnumerable<string> known) => known
        .Select(name => (name, distance: Distance(written.ToLowerInvariant(), name.ToLowerInvariant())))
        .Where(pair => pair.distance <= Math.Max(1, pair.name.Length / 3))
        .OrderBy(pair => pair.distance)
        .Select(pair => pair.name)
        .FirstOrDefault();

    // Letters put in, left out, changed or swapped with their neighbour.
    static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
    }
}
