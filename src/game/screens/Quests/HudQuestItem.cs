namespace Mosk.UI;

/// <summary>One open quest in the strip: who asks for what, the reward, and the button that hands it in.</summary>
public sealed partial class HudQuestItem : Component
{
    const float HandInSeconds = 1;

    readonly List<QuestResourceIcon> _cells = [];
    Action<HudQuestItem>? _onClickComplete, _onRestoreEvent;
    Quest? _cachedQuest;
    eState _state;

    /// <summary>The sort key; smaller comes first.</summary>
    public int priority;

    public enum eState { InProgress, ReadyComplete, Completing }

    /// <summary>Its place in the strip; null until it has been given one.</summary>
    internal int? Slot { get; set; }

    public Quest GetQuest() => _cachedQuest ?? throw new InvalidOperationException("This item shows no quest yet.");

    public eState GetState() => _state;

    public void SetActive(bool InActive) => Node.SetActive(InActive);

    public void SetRestoreEvent(Action<HudQuestItem> InEvent) => _onRestoreEvent = InEvent;

    /// <summary>Shows a quest against the objects that the player holds. True when it has just become ready.</summary>
    public bool Set(Quest InQuest, List<Object_list> InHeld, Action<HudQuestItem> InCallback)
    {
        (_cachedQuest, _onClickComplete) = (InQuest, InCallback);
        _questName.Text = InQuest.quest_name.ToLocalization();
        _portrait.Sprite = Host.Current.Assets.FindSprite($"portraits/{InQuest.portrait}");
        SetReward(InQuest.GetReward()[0]);

        var wanted = InQuest.GetResources();
        Pooling(wanted.Count);
        var isReady = QuestResourceIcon.ShowWanted(_cells, wanted, InHeld);
        var becameReady = isReady && _state != eState.ReadyComplete;
        if (becameReady)
            "quest_ready".ToPlayAudio();
        ChangeState(isReady ? eState.ReadyComplete : eState.InProgress);
        SetActive(true);
        priority = InQuest.key % 10_000 + (isReady ? 100_000 : 200_000);
        return becameReady;
    }

    public void SetReward(RewardAttribute InReward)
    {
        _rewardQuantity.Text = InReward.Quantity.ToText();
        var (tables, key) = (TableManager.Instance, InReward.ItemKey);
        _rewardIcon.Sprite = tables.Get<Items>(key)?.imgName.ToSprite(Define.ATLAS_COMMON)
            ?? tables.Get<Object_list>(key)?.imgName.ToSprite(Define.ATLAS_INGAME_OBJECT)
            ?? tables.Get<Packages>(key)?.imgName.ToSprite(Define.ATLAS_COMMON);
    }

    public void ChangeState(eState InState)
    {
        _state = InState;
        _completeButton.SetActive(InState == eState.ReadyComplete);
        _completingCheckMark.SetActive(InState == eState.Completing);
        _questName.Node.SetActive(InState == eState.InProgress);
        _readyCard.SetActive(InState != eState.InProgress);
    }

    public void OnClickComplete()
    {
        if (_state != eState.ReadyComplete)
            return;
        ChangeState(eState.Completing);
        _onClickComplete?.Invoke(this);
        "quest_complete".ToPlayAudio();
    }

    /// <summary>Flies the taken objects into the item, which then leaves for its pool, whether or not any flew.</summary>
    public void OnCompleteQuest(List<QuestResourceConsumeInfo> InInfos)
    {
        GameManager.Instance.Node.Run(RestoreLater());
        _animation.Play(_leave);
        if (GameMode.Ingame.Current is not { } mode)
            return;

        var waiting = _cells.ToList();
        foreach (var info in InInfos)
        {
            // Two objects of one kind go to an icon each.
            if (waiting.Find(cell => cell.GetObjectKey() == info.ObjectKey) is { } icon && waiting.Remove(icon))
                FlyIn(mode, info, icon);
        }
    }

    /// <summary>Passes the first icon that shows an object to the callback. False when none does.</summary>
    public bool GetResourceIcon(string InObjectKey, Action<QuestResourceIcon> InCallback)
    {
        if (_cells.Find(cell => cell.GetObjectKey() == InObjectKey) is not { } icon)
            return false;
        InCallback(icon);
        return true;
    }

    void Pooling(int InCount)
    {
        while (_cells.Count < InCount)
        {
            _cells.Add(new QuestResourceIcon(IconSize));
            _cellRoot.With(_cells[^1]);
        }
    }

    static void FlyIn(GameMode.Ingame mode, QuestResourceConsumeInfo info, QuestResourceIcon icon)
    {
        var start = info.Container == QuestResourceConsumeInfo.ContainerType.Board
            ? mode.GetCellWorldPosition(info.BoardX, info.BoardY)
            : mode.GetInGameWindow().GetInventoryRect().WorldRect.Center;
        var flight = mode.GetCompleteQuestResourceVFXPool().Get<VfxCompleteQuestResource>();
        flight.Reset();
        flight.Node.SetActive(true);
        flight.SetIcon(icon.GetIconSprite())
            .SetCompleteEvent(() => icon.PlayFeedBack(QuestResourceIcon.FeedbackType.GetQuestResource));
        flight.Play(start, icon.Node.WorldRect.Center);
    }

    IEnumerator<Yield> RestoreLater()
    {
        yield return Yield.Seconds(HandInSeconds);
        var restore = _onRestoreEvent;
        _onRestoreEvent = null;
        restore?.Invoke(this);
    }
}
