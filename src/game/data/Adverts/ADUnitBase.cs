namespace Mosk;

/// <summary>One kind of advert, and the attempt to show it that is in progress.</summary>
public class ADUnitBase
{
    public enum eType
    {
        Interstitial = 0,
        Rewarded = 1,
    }

    Action<AdManager.eErrorCode>? _adResultCallback;

    public virtual string adUnitId => "";

    protected bool IsPlaying => _adResultCallback is not null;

    public virtual void Initialize()
    {
    }

    public virtual bool IsReady() => false;

    public virtual void TryPlay(Action<AdManager.eErrorCode> InCallback) => _adResultCallback = InCallback;

    public virtual void OnSuccess() => Report(AdManager.eErrorCode.None);

    public virtual void OnFailed(AdManager.eErrorCode InCode) => Report(InCode);

    void Report(AdManager.eErrorCode result)
    {
        // Cleared first: the callback may start the next attempt.
        var callback = _adResultCallback;
        _adResultCallback = null;
        callback?.Invoke(result);
    }
}
