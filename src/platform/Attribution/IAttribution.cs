namespace Mosk.Platform;

/// <summary>The install-attribution service, which takes marketing and funnel events. No call fails towards its caller.</summary>
public interface IAttribution
{
    void Initialize(string developerKey, string appId);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}
