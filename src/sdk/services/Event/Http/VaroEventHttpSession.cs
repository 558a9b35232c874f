namespace Varo.Event.Http;

/// <summary>One stretch of play: it ends at a logout, or after a long pause.</summary>
sealed class VaroEventHttpSession
{
    public VaroEventHttpSession() => StartNewSession();

    public string SessionId { get; private set; } = "";

    public void StartNewSession()
    {
        SessionId = Guid.NewGuid().ToString();
        VaroLogger.Debug("[Event] New session: " + SessionId);
    }
}
