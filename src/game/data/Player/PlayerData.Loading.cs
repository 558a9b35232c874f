using Drask;
using Mosk.Ingame;

namespace Mosk.System;

partial class PlayerData
{
    const string LocalUserID = "local_user";

    readonly List<(string? UserID, Action Change)> _changesAwaitingLoad = [];
    int _loadNumber;

    /// <summary>Whether the record in memory is the signed-in player's. While it is not, nothing is saved.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>What the player is told of the last load, when it failed on a saved game that trying again cannot mend.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>
    /// Loads the record of the logged-in player, or makes a new player when there is none. After a failed read nothing has
    /// been imported and nothing is saved, and the failed callback learns whether the saved game itself is at fault, which
    /// <see cref="LoadFailure"/> then explains. A load that a later one overtakes calls neither callback.
    /// </summary>
    public void Initialize(Action? InCallback, Action<bool>? InFailedCallback = null)
    {
        IsLoaded = _isSuspended = false;
        LoadFailure = null;
        var loadNumber = ++_loadNumber;
        var userID = LoginManager.Instance.GetUserID() is { } id && !id.IsNullOrEmpty() ? id : LocalUserID;
        DataBridge.Load(userID, result =>
        {
            if (loadNumber != _loadNumber)
                return;
            if (!result.IsFailed && TryImport(userID, result))
            {
                if (result.SetAside is { } path)
                    LocalStore.TellSetAside(path);
                InCallback?.Invoke();
                return;
            }

            // A record, or a new player, that was not imported would fail again: the network is not to blame.
            LoadFailure = result.IsUnreadableHere ? LocalStore.ExplainUnreadable()
                : !result.IsFailed ? LocalStore.ExplainUnloadable(result)
                : null;
            InFailedCallback?.Invoke(LoadFailure is not null);
        }).Forget();
    }

    /// <summary>Makes a change now or, where a load would wipe it out, as soon as the same player's record is back.</summary>
    public void WhenLoaded(Action InChange)
    {
        if (IsLoaded)
            InChange();
        else
            _changesAwaitingLoad.Add((_attribute.UserID, InChange));
    }

    bool TryImport(string userID, DataBridge.LoadResult stored)
    {
        try
        {
            var record = stored.Record ?? Attribute.NewPlayer(userID, LoginManager.Instance.GetPlenkMemberID());
            record.UserID ??= userID;
            Import(record);
            isNewUser = stored.Record is null;
            _reservedSaveProcess |= stored.NeedsSaving;
            return true;
        }
        catch (Exception exception)
        {
            // Most likely the tables lack a row that the game needs.
            Log.Error(exception);
            IsLoaded = false;
            return false;
        }
    }

    /// <summary>Makes a record the player's, dropping whatever of the one before was still unsaved.</summary>
    internal void Import(Attribute record)
    {
        _attribute = record;
        _lastUpdatedIngamePlayData = null;
        _reservedSaveProcess = false;
        _lastSaveFailed = false;
        _isSuspended = false;
        _heldSession = null;

        TutorialManager.Instance.inGameTutorialStep = record.TutorialStep;
        _levelSystem.ImportAttribute(record.LevelSystemAttribute);
        _lifeSystem.ImportAttribute(record.LifeSystemAttribute);
        _inventory.ImportAttribute(record.InventoryAttribute);
        _ingameBlockInventory.ImportAttribute(record.IngameBlockInventoryAttribute);
        _buyEnergySystem.ImportAttribute(record.BuyEnergyAttribute);
        _questSystem.ImportAttribute(record.QuestAttribute);
        _rewardInventorySystem.ImportAttribute(record.RewardInventoryAttribute);
        _mailSystem.ImportAttribute(record.MailAttirbute);
        _timeStampSystem.ImportAttribute(record.TimeStampAttribute);
        _dailyMissionSystem.ImportAttribute(record.DailyMissionSystem);
        _dailyMissionSystem.CheckExpired();
        _dailyMissionSystem.RegisteredMissionEvents();

        MarkLoaded();
    }

    void MarkLoaded()
    {
        IsLoaded = true;
        var waiting = _changesAwaitingLoad.FindAll(change => change.UserID == _attribute.UserID);
        _changesAwaitingLoad.Clear();
        waiting.ForEach(change => change.Change());
    }
}
