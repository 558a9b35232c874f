using System.Text;

namespace Mosk.Engine;

/// <summary>How a web call ended. <see cref="Success"/> means that an answer arrived, whatever its status.</summary>
public enum WebResult { InProgress, Success, ConnectionError, ProtocolError, DataProcessingError }

/// <summary>One HTTP request and, once it has been sent, its answer, held whole in memory.</summary>
public sealed class WebCall(string method, string url)
{
    public const string FormType = "application/x-www-form-urlencoded";

    readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    public string Method => method;

    public string Url => url;

    public IReadOnlyDictionary<string, string> Headers => _headers;

    public byte[] Body { get; init; } = [];

    public string? ContentType { get; init; }

    public bool FollowsRedirects { get; set; } = true;

    /// <summary>In real time; zero is no limit.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>
    /// For a download: how long, in real time, nothing may arrive. It then takes the place of <see cref="Timeout"/>.
    /// </summary>
    public TimeSpan StallTimeout { get; init; }

    /// <summary>Counted, like <see cref="Progress"/>, while a call with a <see cref="StallTimeout"/> runs.</summary>
    public long ReceivedBytes { get; internal set; }

    /// <summary>From 0 to 1; it stays 0 when the server names no length.</summary>
    public float Progress { get; internal set; }

    public WebResult Result { get; internal set; }

    /// <summary>0 when no answer arrived.</summary>
    public int Status { get; internal set; }

    public string? Error { get; internal set; }

    /// <summary>As they were received, under names of any letter case.</summary>
    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Data { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebCall PostForm(string url, IEnumerable<KeyValuePair<string, string?>> fields, TimeSpan timeout = default) =>
        new("POST", url) { ContentType = FormType, Body = Encoding.UTF8.GetBytes(EncodeForm(fields)), Timeout = timeout };

    /// <summary>The fields as a query or a form body.</summary>
    public static string EncodeForm(IEnumerable<KeyValuePair<string, string?>> fields) =>
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value ?? "")}"));

    public void SetHeader(string name, string value)
    {
        if ((name + value).AsSpan().ContainsAny("\r\n\0"))
            throw new ArgumentException($"The header '{name.ReplaceLineEndings(" ")}' contains a line break.");
        _headers[name] = value;
    }

    /// <summary>Yields this call on the main loop when it has ended. A network failure is a result, not an exception.</summary>
    public Task<WebCall> SendAsync() => SendAsync(CancellationToken.None);

    /// <inheritdoc cref="SendAsync()"/>
    public async Task<WebCall> SendAsync(CancellationToken ct)
    {
        var transport = Host.Current.FindService<WebTransport>() ?? Host.Current.State<WebTransport>();
        await Wait.Outside(Task.Run(() => transport.SendAsync(this, ct), ct));
        ct.ThrowIfCancellationRequested();
        return this;
    }
}
