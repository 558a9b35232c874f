namespace Mosk.UI;

/// <summary>Celebrates a new level and shows what the finished one paid. The level system has granted that already.</summary>
public sealed partial class LevelUpPopup : SUIPanel
{
    readonly List<RewardItem> _rewardItems = [];
    List<RewardAttribute> _rewardAttributes = [];

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        Display(pArgv);
    }

    public void RewardItemPooling() =>
        _rewardItems.GrowTo(_rewardAttributes.Count, () => _rewardItemTemplate.Create(_rewardItemRoot).Get<RewardItem>()!);

    /// <summary>Neither the back key nor a stray click on the curtain takes the moment away.</summary>
    public override void BackPress() { }

    public void OnClickConfirm() => base.BackPress();

    // Another level was finished while this one is still up.
    protected override void OnShowAgain(object?[] pArgv) => Display(pArgv);

    void Display(object?[] argv)
    {
        _rewardAttributes = argv.OfType<List<RewardAttribute>>().LastOrDefault() ?? _rewardAttributes;
        RewardItemPooling();
        _rewardItems.ShowEach(_rewardAttributes, (item, reward) => item.Set(reward));
        _rewards.SetActive(_rewardAttributes.Count > 0);

        var level = PlayerData.Instance.GetPlayerLevel();
        _levelBadge.Text = level.ToText();
        // The title reads the same in every language.
        _levelTitle.Text = $"LEVEL {level}";
        Celebrate();
    }
}
