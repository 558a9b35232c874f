using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Varo;

/// <summary>Takes the credentials out of texts that are about to be logged.</summary>
public static partial class VaroLogMask
{
    public const string Mask = "***";

    [GeneratedRegex("token|secret|jwt|receipt|payid|signature|authorization|cookie|app_key|srl$|^code$", RegexOptions.IgnoreCase)]
    static partial Regex CredentialName { get; }

    /// <summary>Masks the credential fields of "a=1&amp;b=2".</summary>
    public static string Form(string form) =>
        string.Join('&', form.Split('&').Select(field =>
            field.Split('=', 2) is [var name, _] && CredentialName.IsMatch(name) ? $"{name}={Mask}" : field));

    /// <summary>Masks the credential fields of a URL's query.</summary>
    public static string Url(string url) => url.Split('?', 2) is [var path, var query] ? $"{path}?{Form(query)}" : url;

    /// <summary>For a URL whose query is not ours, so that any of it may be a secret.</summary>
    public static string WithoutQuery(string url) => url.Split('?', '#')[0];

    /// <summary>Masks the credential members of a JSON text at any depth. Other texts come back as they are.</summary>
    public static string Json(string text)
    {
        if (text.AsSpan().TrimStart() is not ['{' or '[', ..]) return text;
        try
        {
            var root = JsonNode.Parse(text);
            MaskMembers(root);
            return root!.ToJsonString(VaroJsonExtension.Options);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return $"({text.Length} characters of malformed JSON)";
        }
    }

    static void MaskMembers(JsonNode? node)
    {
        if (node is JsonArray array)
        {
            foreach (var element in array) MaskMembers(element);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToList())
            {
                if (value?.GetValueKind() is null or JsonValueKind.True or JsonValueKind.False) continue;
                if (CredentialName.IsMatch(name)) members[name] = Mask;
                else MaskMembers(value);
            }
        }
    }
}
