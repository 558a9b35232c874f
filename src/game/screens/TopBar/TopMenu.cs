namespace Mosk.UI;

/// <summary>The bar of level, energy, gold and gems. There is one, and it follows whichever screen is in front.</summary>
public sealed partial class TopMenu : ComponentSingleton<TopMenu>
{
    /// <summary>False while rewarded energy is on its way, so that the number waits for it.</summary>
    public bool IsRunningLifeUpdate = true;

    int _lastUpdateEnergyChargeSeconds = -1, _shownLevel;

    public enum RewardAnimationType { Energy, Coin, Jewel, Exp }

    static PlayerData Player => PlayerData.Instance;

    public void SetActive(bool InActive)
    {
        Node.SetActive(InActive);
        if (InActive)
            OnShow();
        else
            OnHide();
    }

    /// <summary>Hangs the bar from the top of a screen's safe area.</summary>
    public void Attach(Node? InParent)
    {
        Node.SetParent(InParent);
        Box.AnchoredPosition = Vector2.Zero;
    }

    public void OnChangeLevel(int InLevel) => (_shownLevel, _level.Text) = (InLevel, InLevel.ToText());

    /// <summary>Flies icons from a point to the counter of a reward that has just been granted.</summary>
    public void PlayRewardAnimation(RewardAnimationType InType, int InAmount, Vector2 InPosition)
    {
        if (InType == RewardAnimationType.Energy)
            IsRunningLifeUpdate = false;
        var counter = InType switch
        {
            RewardAnimationType.Energy => _energy,
            RewardAnimationType.Coin => _coin,
            RewardAnimationType.Jewel => _jewel,
            RewardAnimationType.Exp => _exp,
            _ => null,
        };
        counter?.PlayAnimation(InPosition, InAmount);
    }

    public void PlayOpenAnimation(Action? InCallback = null) => _animation.Play(_openAnimation, InCallback);

    public void PlayCloseAnimation(Action? InCallback = null) => _animation.Play(_closeAnimation, InCallback);

    public void SetActiveEnergyCharge(bool InActive) => _energyCharge.SetActive(InActive);

    public void OnClickPurchaseEnergy() => UIManager.Instance.ShowPopup<BuyEnergyPopup>();

    public void OnClickPurchaseJewel() => UIManager.Instance.ShowPopup<ShopPopup>();

    public void OnClickStore() => UIManager.Instance.ShowPopup<ShopPopup>();

    public void OnClickSetting() => UIManager.Instance.ShowPopup<SettingPopup>();

    // Some rewards come without a flight (a level's, a hand-in's in the lobby), so the counters also watch their values.
    protected override void OnLateUpdate()
    {
        UpdateEnergyCharge();
        if (IsRunningLifeUpdate)
            _energy.Follow();
        _coin.Follow();
        _jewel.Follow();
        _exp.Follow();
        if (!_exp.IsAwaitingIcons && _shownLevel != Player.GetPlayerLevel())
            OnChangeLevel(Player.GetPlayerLevel());
    }

    void OnShow()
    {
        // Every mode shows the bar, hidden before or not.
        OnHide();
        _exp.Initialize(Define.ITEM_KEY_EXP);
        _energy.Initialize(Define.ITEM_KEY_STAMINA);
        _coin.Initialize(Define.ITEM_KEY_GOLD);
        _jewel.Initialize(Define.ITEM_KEY_JEWEL);
        OnChangeLevel(Player.GetPlayerLevel());
        IsRunningLifeUpdate = true;
        _animation.Play(_openAnimation, _openAnimation.Length);

        Player.GetInventory().RegisteredConsumeNotify(Define.ITEM_KEY_GOLD, OnConsumeGold);
        Player.GetInventory().RegisteredConsumeNotify(Define.ITEM_KEY_JEWEL, OnConsumeJewel);
        Player.RegisteredLifeConsumeNotify(OnConsumeEnergy);
    }

    void OnHide()
    {
        Player.GetInventory().ReleaseConsumeNotify(Define.ITEM_KEY_GOLD, OnConsumeGold);
        Player.GetInventory().ReleaseConsumeNotify(Define.ITEM_KEY_JEWEL, OnConsumeJewel);
        Player.ReleaseLifeConsumeNotify(OnConsumeEnergy);
    }

    void OnConsumeGold(string InKey, int InCount) => _coin.ChangeValue();

    void OnConsumeJewel(string InKey, int InCount) => _jewel.ChangeValue();

    void OnConsumeEnergy(int InCount) => _energy.ChangeValue();

    void UpdateEnergyCharge()
    {
        var isCharging = !Player.GetLifeChargeComplete();
        SetActiveEnergyCharge(isCharging);
        if (isCharging && Player.GetChargeLifeRemainTime() is var seconds && seconds != _lastUpdateEnergyChargeSeconds)
            (_lastUpdateEnergyChargeSeconds, _energyChargeTime.Text) = (seconds, StringUtils.GetTimeTextV2(seconds));
    }
}
