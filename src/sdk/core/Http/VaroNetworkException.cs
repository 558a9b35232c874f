namespace Varo.Http;

/// <summary>A request that got no usable answer.</summary>
public class VaroNetworkException : VaroException
{
    public VaroNetworkException(Exception cause) : base(cause) { }

    public VaroNetworkException(WebCall request)
        : base($"{PathOf(request.Url)}, {request.Status}, {request.Result}, {request.Error}")
    {
        Request = request;
        Result = request.Result;
        ResponseCode = request.Status;
        Error = request.Error;
    }

    public WebCall? Request { get; }

    public WebResult Result { get; }

    /// <summary>0 when no status arrived.</summary>
    public long ResponseCode { get; }

    public string? Error { get; }

    static string PathOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "";
}

/// <summary>An answer with an error status. It keeps the body, which may explain the error.</summary>
public class VaroHttpException(WebCall request) : VaroNetworkException(request)
{
    public string Text { get; } = request.Text;

    /// <summary>The body's bytes, only when <see cref="Text"/> is not empty.</summary>
    public byte[]? Body { get; } = request.Text == "" ? null : request.Data;
}
