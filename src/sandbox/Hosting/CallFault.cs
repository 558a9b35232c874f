namespace Mosk.Sandbox;

/// <summary>What goes wrong with the requests to one path.</summary>
public sealed class CallFault
{
    /// <summary>The start of the paths that it applies to, such as "/api.Data/Save"; empty for all.</summary>
    public string Path { get; set; } = "";

    /// <summary>How many more requests it applies to; null for all of them.</summary>
    public int? Times { get; set; }

    /// <summary>Real time that passes before the request is looked at.</summary>
    public double DelaySeconds { get; set; }

    /// <summary>The connection is lost before the request is served.</summary>
    public bool Drop { get; set; }

    /// <summary>The request is served, and the connection is lost before the answer.</summary>
    public bool DropAnswer { get; set; }

    /// <summary>The answer is this HTTP status with no body.</summary>
    public int? HttpStatus { get; set; }

    /// <summary>The service refuses with this code of its own.</summary>
    public string? ErrorCode { get; set; }

    /// <summary>What the game server tells the client to do about <see cref="ErrorCode"/>.</summary>
    public string? ErrorAction { get; set; }

    public string ErrorMessage { get; set; } = "";
}
