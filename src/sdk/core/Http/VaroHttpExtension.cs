using System.Globalization;

namespace Varo.Http;

/// <summary>How values are written into queries, forms and headers.</summary>
public static class VaroHttpExtension
{
    public static string ToQueryString<T>(this IEnumerable<KeyValuePair<string, T>> formData) =>
        WebCall.EncodeForm(formData.Select(field => KeyValuePair.Create(field.Key, (string?)field.Value.ToParamValue())));

    /// <summary>Awaiting a request sends it.</summary>
    public static WebRequestAwaiter GetAwaiter(this WebCall request) => new(request.SendAsync());

    public static string ToParamValue(this object? value) => value switch
    {
        bool flag => flag ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
