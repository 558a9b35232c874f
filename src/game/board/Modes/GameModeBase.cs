using Mosk.Ingame;

namespace Mosk.GameMode;

/// <summary>
/// What the game is doing: the title, the lobby or the board. Windows and player systems also act on the game through the
/// current mode. One is made at every switch, and nothing of it survives the next.
/// </summary>
public class GameModeBase(eGAME_MODE pMode)
{
    public readonly eGAME_MODE mode = pMode;

    public virtual void OnEnter(object[] InArgv) { }

    public virtual void OnUpdate(float pDelta) { }

    public virtual void OnExit() { }

    public virtual void CompleteQuest(string InQuestKey) => AdvanceTutorial(IngameTutorialAttribute.Type.QuestComplete);

    /// <summary>Runs after a quest or a task has been completed and rewarded.</summary>
    public virtual void OnCompleteQuest() { }

    public virtual void CompleteTask()
    {
        using var hold = GameManager.Instance.HoldModeSwitch();
        PlayerData.Instance.GetQuestSystem().CompleteTask(rewards =>
        {
            rewards.ForEach(reward => ReceiveReward(reward, null));
            OnCompleteQuest();
            PlayerData.Instance.ReservedSave();
        });
        AdvanceTutorial(IngameTutorialAttribute.Type.TaskComplete);
    }

    public virtual void CompleteDailyMission(string InDailyMissionKey) { }

    /// <summary>The objects on the board that could be handed in now.</summary>
    public virtual List<Object_list> GetValidatedBoardObjects() => [];

    /// <summary>Grants a reward, and flies it to its counter from the rectangle if one is given.</summary>
    public virtual void ReceiveReward(RewardAttribute InRewardAttribute, Node? InStartRect) { }

    public SceneObjectPool GetRewardVFXPool() =>
        EffectPool(Define.VFX_REWARD_POOL, Define.VFX_REWARD_PATH, UIManager.Instance.GetLayer(UIManager.eUILayer.VFX));

    /// <summary>A pool of flying effects. It has no category, so it outlives the mode that first asked for it.</summary>
    protected static SceneObjectPool EffectPool(string key, string address, Node root) => SceneObjectPool.CreatePool(
        key, () => ResourceManager.Instance.LoadTemplate(address)!.Create(active: false), 10, root, "");

    /// <summary>Flies a reward that has a counter in the top bar to it.</summary>
    protected static void FlyToCounter(RewardAttribute reward, Vector2 start)
    {
        TopMenu.RewardAnimationType? counter = reward.ItemKey switch
        {
            Define.ITEM_KEY_STAMINA => TopMenu.RewardAnimationType.Energy,
            Define.ITEM_KEY_GOLD => TopMenu.RewardAnimationType.Coin,
            Define.ITEM_KEY_JEWEL => TopMenu.RewardAnimationType.Jewel,
            Define.ITEM_KEY_EXP => TopMenu.RewardAnimationType.Exp,
            _ => null,
        };
        if (counter is not null)
            TopMenu.Instance.PlayRewardAnimation(counter.Value, reward.Quantity, start);
    }

    static void AdvanceTutorial(IngameTutorialAttribute.Type done)
    {
        if (TutorialManager.Instance.GetCurrentTutorial()?.type == done)
            TutorialManager.Instance.MoveNext();
    }
}
