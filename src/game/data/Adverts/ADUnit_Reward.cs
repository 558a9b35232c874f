namespace Mosk;

/// <summary>Keeps a rewarded advert loaded, and turns what happens to it into one result per attempt.</summary>
public sealed class ADUnit_Reward : ADUnitBase
{
    const float CooldownSeconds = 30;
    const int LongestRetryExponent = 6;

    readonly IAdverts _adverts = Host.Current.Service<IAdverts>();
    int _retryAttempt;
    bool _isCooldown;

    public override string adUnitId => Host.Current.Service<AdvertSettings>().RewardedUnitId;

    public override void Initialize()
    {
        _adverts.Notified += OnNotified;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => _adverts.Load(adUnitId);

    public override bool IsReady() => _adverts.IsReady(adUnitId);

    public override void TryPlay(Action<AdManager.eErrorCode> InCallback)
    {
        // The advert on screen belongs to the caller who asked for it.
        if (IsPlaying)
        {
            InCallback(AdManager.eErrorCode.NoAvailableAds);
            return;
        }

        base.TryPlay(InCallback);
        if (!_isCooldown && IsReady())
            _adverts.Show(adUnitId);
        else
            OnFailed(AdManager.eErrorCode.NoAvailableAds);
    }

    void OnNotified(AdvertNotice notice)
    {
        switch (notice.Event)
        {
            case AdvertEvent.Loaded:
                _retryAttempt = 0;
                break;
            case AdvertEvent.LoadFailed:
                GameManager.DelayInvoke(LoadRewardedAd, 1 << Math.Min(LongestRetryExponent, ++_retryAttempt));
                break;
            case AdvertEvent.RewardReceived:
                _isCooldown = true;
                GameManager.DelayInvoke(() => _isCooldown = false, CooldownSeconds);
                OnSuccess();
                break;
            case AdvertEvent.Hidden:
                LoadRewardedAd();

                // After a reward no attempt is left to hear this; otherwise the advert was closed early.
                OnFailed(AdManager.eErrorCode.Unknown);
                break;
            case AdvertEvent.DisplayFailed:
                LoadRewardedAd();
                var offline = notice.ErrorCode is AdvertError.NetworkError or AdvertError.NetworkTimeout or AdvertError.NoNetwork;
                OnFailed(offline ? AdManager.eErrorCode.NetworkError : AdManager.eErrorCode.Unknown);
                break;
        }
    }
}
