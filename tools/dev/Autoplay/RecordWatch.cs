using Cindra;
using Drask;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Dev;

/// <summary>Watches the record in every frame: no currency goes below zero, and a load brings back all there was.</summary>
sealed class RecordWatch
{
    readonly Play _game;
    readonly Dictionary<string, Progress> _byUser = [];

    /// <summary>What the next load must bring under an id that is new; null once the player has chosen another account.</summary>
    Progress? _latest;

    LoginType _login;
    bool _wasLoaded;

    public RecordWatch(Play game)
    {
        _game = game;
        game.Stepped += OnFrame;
    }

    public int MostTasks { get; private set; }

    PlayerData Player => _game.Player;

    /// <summary>Call it just before the game quits.</summary>
    public void NoteProgress()
    {
        if (_wasLoaded)
            _latest = _byUser[Player.GetUserID()!] = Progress.Of(Player);
        _wasLoaded = false;
    }

    public void CheckStoredRecord()
    {
        if (_game.StoredRecord is { } stored)
            PlayerData.Attribute.Parse(stored);
    }

    void OnFrame()
    {
        if (!Player.IsLoaded)
            NoteProgress();
        else if (!_wasLoaded && GameManager.Instance.CurrentMode is { mode: eGAME_MODE.Title })
            (_byUser.GetValueOrDefault(Player.GetUserID()!) ?? _latest)?.CheckKeptIn(Progress.Of(Player));
        _wasLoaded = Player.IsLoaded;

        // Signing in or out is the player's choice. Becoming a guest is not: a failed automatic login ends in that too.
        var login = LoginManager.Instance.CheckLogin();
        if (login != _login && login != LoginType.Guest)
            _latest = null;
        _login = login;

        if (!_wasLoaded)
            return;
        MostTasks = Math.Max(MostTasks, Player.GetQuestSystem().ExportAttribute().LastCompleteTaskSequence);
        if (Player.GetCurrentLife() < 0 || Player.GetInventory().ExportAttribute().Exists(item => item.Quantity < 0))
            throw new TrialFailure($"A currency is negative: {Progress.Of(Player)}");
    }

    /// <summary>Amounts may grow over a load, by time or by a purchase under way. The rest must stay as it is.</summary>
    sealed record Progress(string Story, string Objects, int Experience, int Energy, int Gold, int Gems, int WaitingRewards)
    {
        public static Progress Of(PlayerData player)
        {
            var record = PlayerData.Attribute.Parse(player.ToJson());
            var quests = record.QuestAttribute;
            var objects = (record.inGamePlayData == "" ? [] : SavedBoard.Parse(record.inGamePlayData))
                .Concat(record.IngameBlockInventoryAttribute.blockAttributes);
            return new(
                $"step {record.TutorialStep}, task {quests.TaskKey} [{string.Join(' ', quests.CompleteQuestKey)}]"
                    + $" [{string.Join(' ', quests.SpecialQuest)}], background {record.BackgroundLevel}",
                string.Join(' ', objects.Select(cell => $"{cell.key}/{(int)cell.state}")),
                record.LevelSystemAttribute.exp,
                record.LifeSystemAttribute.Count,
                player.GetInventory().GetCount(Define.ITEM_KEY_GOLD),
                player.GetInventory().GetCount(Define.ITEM_KEY_JEWEL),
                record.RewardInventoryAttribute.items.Count);
        }

        public void CheckKeptIn(Progress loaded)
        {
            if (loaded.Story != Story || loaded.Objects != Objects || loaded.Experience < Experience || loaded.Energy < Energy
                || loaded.Gold < Gold || loaded.Gems < Gems || loaded.WaitingRewards < WaitingRewards)
            {
                throw new TrialFailure($"Progress was lost.\n  Before: {this}\n  Loaded: {loaded}");
            }
        }
    }
}
