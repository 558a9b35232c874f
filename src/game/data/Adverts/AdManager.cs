namespace Mosk;

/// <summary>Starts the advert service, and shows its adverts for the rest of the game.</summary>
public sealed class AdManager : ComponentSingleton<AdManager>
{
    public enum eErrorCode
    {
        /// <summary>The advert was watched and is to be rewarded.</summary>
        None = 0,
        NoAvailableAds = 1,
        NetworkError = 2,
        LimitCap = 3,
        Unknown = 4,
    }

    readonly Dictionary<ADUnitBase.eType, ADUnitBase> adUnits = [];

    public bool CanPlay(ADUnitBase.eType InType) => adUnits.TryGetValue(InType, out var unit) && unit.IsReady();

    /// <summary>Calls back exactly once. Once the service has started, a failure is also explained to the player.</summary>
    public void TryPlay(ADUnitBase.eType InType, Action<eErrorCode> InCallback)
    {
        if (!adUnits.TryGetValue(InType, out var unit))
        {
            InCallback(eErrorCode.NoAvailableAds);
            return;
        }

        unit.TryPlay(result =>
        {
            if (result != eErrorCode.None)
                CommonPopup.Tell("shop_title", MessageOf(result), "yes_btn");
            InCallback(result);
        });
    }

    protected override void OnCreate()
    {
        var adverts = Host.Current.Service<IAdverts>();
        adverts.Initialized += OnInitialized;
        adverts.Initialize(Host.Current.Service<AdvertSettings>().SdkKey);
    }

    void OnInitialized()
    {
        adUnits[ADUnitBase.eType.Rewarded] = new ADUnit_Reward();
        foreach (var unit in adUnits.Values)
            unit.Initialize();
    }

    static string MessageOf(eErrorCode error) => error switch
    {
        eErrorCode.NoAvailableAds => "toast_popup_noAd",
        eErrorCode.NetworkError => "toast_popup_noAd_network",
        eErrorCode.LimitCap => "toast_popup_noAd_limit",
        _ => "toast_popup_noAd_etc",
    };
}
