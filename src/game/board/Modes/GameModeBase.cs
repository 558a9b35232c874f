namespace Mosk.GameMode;

// PENDING(board)
public class GameModeBase(eGAME_MODE pMode)
{
    public eGAME_MODE mode = pMode;

    public virtual void OnEnter(object[] InArgv) { }
    public virtual void OnUpdate(float pDelta) { }
    public virtual void OnExit() { }
    public virtual void CompleteQuest(string InQuestKey) { }
    public virtual void OnCompleteQuest() { }
    public virtual void CompleteTask() { }
    public virtual void CompleteDailyMission(string InDailyMissionKey) { }
    public virtual List<Object_list> GetValidatedBoardObjects() => [];
    public virtual void ReceiveReward(RewardAttribute InRewardAttribute, Node? InStartRect) { }
}
