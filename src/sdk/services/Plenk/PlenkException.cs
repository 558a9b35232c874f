using Varo.Plenk.Service;

namespace Varo.Plenk.Error;

/// <summary>Base of the platform's failures; by itself, a misuse of the SDK.</summary>
public class PlenkException : VaroException
{
    public PlenkException(string message) : base(message) { }

    public PlenkException(string message, Exception cause) : base(message, cause) { }
}

/// <summary>Base of the login failures.</summary>
public class PlenkAuthException(string message) : PlenkException(message);

/// <summary>An operation needs a session that is not there.</summary>
public sealed class PlenkLoginRequiredException(string message) : PlenkAuthException(message);

/// <summary>The platform refused a call.</summary>
public class PlenkApiException : PlenkException
{
    readonly PlenkApiResponse response;

    public PlenkApiException(long responseCode, PlenkApiResponse response)
        : base(ConvertErrorMessage(response.ResultCode, response.ErrorMessage))
    {
        ResponseCode = responseCode;
        this.response = response;
    }

    public PlenkApiException(PlenkApiException other) : this(other.ResponseCode, other.response) { }

    /// <summary>The HTTP status of the reply.</summary>
    public long ResponseCode { get; }

    public string? ResultCode => response.ResultCode;

    public string? ResultMsg => response.ResultMsg;

    public string? ErrorHost => response.ErrorHost;

    public string? ErrorMessage => response.ErrorMessage;

    public string? ErrorMessageDetail => response.ErrorMessageDetail;

    public IReadOnlyDictionary<string, object?>? ErrorParams => response.ErrorParams;

    public string? ErrorTimestamp => response.ErrorTimestamp;

    public string? RespBody => response.RawResult;

    static string ConvertErrorMessage(string? resultCode, string? errorMessage) => $"[{resultCode}] {errorMessage}";
}

/// <summary>The platform does not sell the product.</summary>
public sealed class PlenkInvalidProductException(string productId, PlenkApiException refusal) : PlenkApiException(refusal)
{
    public string ProductId { get; } = productId;
}
