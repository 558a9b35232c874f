namespace Mosk.UI;

/// <summary>The top bar's experience bar. Its value is the whole percent of the current level that is done.</summary>
public sealed class TopMenuContentExp(Slider _expSlider, Node icon) : TopMenuContentBase(null, icon, "arrive_exp")
{
    const int Full = 100;

    protected override int LiveValue => (int)(PlayerData.Instance.GetPlayerExpRatio() * Full);

    /// <summary>A gain that finishes a level is celebrated when its last icon lands.</summary>
    public override void PlayAnimation(Vector2 InStart, int InAmount)
    {
        var levels = PlayerData.Instance.GetLevelSystem();
        var previous = levels.GetLevel(levels.GetCurrentExp() - InAmount);
        Fly(InStart, InAmount, previous == levels.GetCurrentLevel() ? null : () => ShowLevelUp(previous));
    }

    // A full bar stays full: that is the last level.
    protected override void Display(int value) => _expSlider.Value = (value > Full ? value - Full : value) / (float)Full;

    // After a level the bar fills to its end, and then again from empty.
    protected override int CountTarget(int from, int to) => to < from ? to + Full : to;

    protected override void OnCounted() => Display(GetLastUpdatedValue());

    static void ShowLevelUp(int finishedLevel)
    {
        // The bar is hidden when the game went back to the title during the flight.
        if (!TopMenu.Instance.Node.IsActive)
            return;
        // It would hide the lobby's thaw, and could not be closed until that is over.
        if (Background.Instance.IsChanging)
        {
            GameManager.DelayInvoke(() => ShowLevelUp(finishedLevel), 0.5f);
            return;
        }
        UIManager.Instance.ShowPopup<LevelUpPopup>(Level.GetLevel(finishedLevel)?.GetRewards() ?? new List<RewardAttribute>());
        TopMenu.Instance.OnChangeLevel(PlayerData.Instance.GetPlayerLevel());
        GameMode.Ingame.Current?.RefreshRewardSlotUI();
    }
}
