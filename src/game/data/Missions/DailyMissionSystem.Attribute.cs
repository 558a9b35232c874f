namespace Mosk.System;

partial class DailyMissionSystem
{
    /// <summary>The day's missions as the player record holds them.</summary>
    public sealed class Attribute
    {
        /// <summary>Ready once every mission is completed; completed once the day's reward is claimed.</summary>
        public QuestState dailyMissionState;

        /// <summary>The day of the reward cycle, 1 to 7; 0 until missions are first made.</summary>
        public int day;
        public List<Mission> missions = [];
        public DateTime missionDate;

        public List<RewardAttribute> GetRewards()
        {
            day = Math.Max(day, 1);
            return RewardsOf(day);
        }

        public List<RewardAttribute> GetNextDayRewards() => RewardsOf(InCycle(day + 1));

        public void OnCompleteChildMission(Mission InMission)
        {
            if (InMission.state == QuestState.ReadyComplete)
                InMission.OnComplete();
            RefreshDayState();
            PlayerData.Instance.ReservedSave();
        }

        /// <summary>The day's reward has been claimed.</summary>
        public void OnCompleteDailyMission()
        {
            dailyMissionState = QuestState.Completed;
            PlayerData.Instance.ReservedSave();
        }

        internal void RefreshDayState()
        {
            if (dailyMissionState == QuestState.Progress && missions.TrueForAll(mission => mission.state == QuestState.Completed))
                dailyMissionState = QuestState.ReadyComplete;
        }

        internal static int InCycle(int day) => Math.Max(day % 8, 1);

        static List<RewardAttribute> RewardsOf(int day)
        {
            var row = TableManager.Instance.Require<Mission_accum>($"day{day.ToText()}");
            return TableManager.Instance.Require<Packages>(row.reward_pack).GetRewards();
        }

        public sealed class Mission
        {
            public string key = "";
            public int count;

            /// <summary>When progress was last counted.</summary>
            public DateTime timeStamp;
            public QuestState state;

            public Daily_mission GetDailyMissionData() => TableManager.Instance.Require<Daily_mission>(key);

            public eMissionCategory GetMissionCategory() => GetDailyMissionData().category;

            /// <summary>A count that falls below the target makes a ready mission unready again.</summary>
            public void SetMissionCount(int InCount)
            {
                count = InCount;
                if (state == QuestState.Completed)
                    return;

                state = count >= GetDailyMissionData().count ? QuestState.ReadyComplete : QuestState.Progress;
                GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, []);
            }

            public void AddMissionCount(int InValue) => SetMissionCount(count + InValue);

            public void OnComplete() => state = QuestState.Completed;
        }
    }
}
