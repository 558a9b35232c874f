/*
 * Turns a URL and its data into a WebCall and wraps it in a VaroHttpClient, which sends it later.
 * Get and Delete put the form into the query, Post puts it into the body, and the JSON methods all
 * go through Method. Response is what the client hands back once the call has succeeded.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Varo.Http;

/// <summary>Builds requests. A field that a "{name}" in the URL stands for is taken out of the caller's form.</summary>
public static class VaroHttp
{
    internal const string JsonType = "application/json";

    public static VaroHttpClient Get(string url, IDictionary<string, object?>? formData = null) =>
        new(new WebCall("GET", WithQuery(url, formData)) { ContentType = WebCall.FormType });

    public static VaroHttpClient Delete(string url, IDictionary<string, object?>? formData = null) =>
        new(new WebCall("DELETE", WithQuery(url, formData)));

    public static VaroHttpClient Post(string url, IDictionary<string, object?>? formData = null)
    {
        // Must come before the fields are collected, since it removes from formData those that it
        // wrote into the path.
        url = VaroHttpUtil.ConvertFormatForPath(url, formData);
        var fields = formData?.Where(field => field.Value is not null).ToList();
        // A form with no fields left still gets a body, so the request is not sent empty.
        var body = fields.IsEmpty() ? "dummy=dummy" : fields.ToQueryString();
        return new(new WebCall("POST", url) { ContentType = WebCall.FormType, Body = Encoding.UTF8.GetBytes(body) });
    }

    public static VaroHttpClient PostJson(string url, string? json) => Method("POST", url, json);

    public static VaroHttpClient Put(string url, string? json) => Method("PUT", url, json);

    public static VaroHttpClient Patch(string url, string? json) => Method("PATCH", url, json);

    /// <summary>
    /// A null json becomes a body of zero bytes.
    /// </summary>
    public static VaroHttpClient Method(string method, string url, string? json) =>
        new(new WebCall(method, url) { ContentType = JsonType, Body = Encoding.UTF8.GetBytes(json ?? "") });

    /// <summary>
    /// With id=7 and page=2, "/users/{id}?lang=en" becomes "/users/7?lang=en&amp;page=2". Unlike
    /// Post, this keeps null fields, which ToParamValue turns into empty text.
    /// </summary>
    static string WithQuery(string url, IDictionary<string, object?>? formData)
    {
        if (formData.IsEmpty()) return url;
        url = VaroHttpUtil.ConvertFormatForPath(url, formData);
        return url + (url.Contains('?') ? '&' : '?') + formData.ToQueryString();
    }

    /// <summary>An answer with a status below 400.</summary>
    public class Response : VaroBaseResult
    {
        public long ResponseCode { get; init; }

        public required IReadOnlyDictionary<string, string> Headers { get; init; }

        public required string Text { get; init; }

        /// <summary>The body's bytes, only when <see cref="Text"/> is empty.</summary>
        public byte[]? Data { get; init; }

        /// <summary>
        /// Throws a JsonException when Text is empty or not JSON, and returns null for the JSON
        /// text null.
        /// </summary>
        public JsonNode? ToJToken() => JsonNode.Parse(Text);

        public T? ToObject<T>() => Text.FromJson<T>();

        // The body is JSON inside a JSON text, where the mask would not look.
        public override string ToString() =>
            VaroLogMask.Json(new Response
            {
                ResponseCode = ResponseCode,
                Headers = Headers,
                Text = VaroLogMask.Json(Text),
                Data = Data,
            }.ToJson());
    }
}
