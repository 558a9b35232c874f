namespace Mosk.System;

// Rewards, and the two counters that are not inventory items: energy and experience.
partial class PlayerData
{
    Action<int>? _onConsumeLifeNotify;
    Action<int>? _onChangeLifeNotify;
    Action<int>? _onChangeLevelNotify;

    /// <summary>Grants a reward without any effect on screen. Objects and packages wait in the reward inventory.</summary>
    public void ReceiveReward(string? InKey, int InValue)
    {
        var tables = TableManager.Instance;
        if (InKey is null)
            return;

        if (InKey == Define.ITEM_KEY_STAMINA)
            AddLife(InValue);
        else if (InKey == Define.ITEM_KEY_EXP)
            AddExp(InValue);
        else if (tables.Get<Items>(InKey) is not null)
            _inventory.Add(InKey, InValue);
        else if (tables.Get<Object_list>(InKey) is not null || tables.Get<Packages>(InKey) is not null)
        {
            for (var i = 0; i < InValue; i++)
                _rewardInventorySystem.Add(InKey);
        }
    }

    /// <summary>Spends energy whether or not there is enough: ask <see cref="GetCurrentLife"/> first.</summary>
    public void ConsumeLife(int InValue)
    {
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_USE_STAMINA, [InValue]);
        _lifeSystem.Add(-InValue);
        _onConsumeLifeNotify?.Invoke(GetCurrentLife());
        _onChangeLifeNotify?.Invoke(GetCurrentLife());
    }

    public void AddLife(int InValue)
    {
        // The refill first: a grant right after a load would otherwise fill the bar and swallow the time away.
        _lifeSystem.OnUpdate();
        _lifeSystem.Add(InValue);
        _onChangeLifeNotify?.Invoke(GetCurrentLife());
    }

    /// <summary>The energy, after the refill by time.</summary>
    public int GetCurrentLife() => _lifeSystem.GetCurrentCount();

    public int GetChargeLifeRemainTime() => _lifeSystem.GetRemainChargeTime();

    public bool GetLifeChargeComplete() => !_lifeSystem.IsRunning;

    public void RegisteredLifeConsumeNotify(Action<int> InHandler) => _onConsumeLifeNotify += InHandler;

    public void ReleaseLifeConsumeNotify(Action<int> InHandler) => _onConsumeLifeNotify -= InHandler;

    public void RegisteredLifeChangeNotify(Action<int> InHandler) => _onChangeLifeNotify += InHandler;

    public void ReleaseLifeChangeNotify(Action<int> InHandler) => _onChangeLifeNotify -= InHandler;

    /// <summary>The level as the player sees it, counting from 1.</summary>
    public int GetPlayerLevel() => _levelSystem.GetCurrentLevel() + 1;

    public float GetPlayerExpRatio() => _levelSystem.GetExpRatio();

    /// <summary>Adds experience and grants the rewards of each level it finishes. The callback's levels count from 0.</summary>
    public void AddExp(int InValue, Action<int, int>? InCallback = null) =>
        _levelSystem.AddExp(InValue, (from, to) =>
        {
            if (from != to)
                OnLevelChanged(from, to);
            ReservedSave();
            InCallback?.Invoke(from, to);
        });

    public void RegisteredLevelChangeNotify(Action<int> InHandler) => _onChangeLevelNotify += InHandler;

    public void ReleaseLevelChangeNotify(Action<int> InHandler) => _onChangeLevelNotify -= InHandler;

    void OnLevelChanged(int from, int to)
    {
        for (var finished = from; finished < to; finished++)
        {
            foreach (var reward in Level.GetLevel(finished)?.GetRewards() ?? [])
                ReceiveReward(reward.ItemKey, reward.Quantity);
        }

        _onChangeLevelNotify?.Invoke(GetPlayerLevel());
        Tracker.SendEvent(Tracker.LEVEL_UP, Tracker.PARAM_LEVEL, Level.GetLevel(from)?.GetKey() ?? "");
    }
}
