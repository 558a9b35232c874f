using Drask.Common.Network;
using Mosk.Ingame;

namespace Mosk.System;

partial class PlayerData
{
    bool _reservedSaveProcess;
    bool _lastSaveFailed;
    bool _isSuspended;

    // The session under which saving was held back, while what is unsaved waits for the next one.
    string? _heldSession;

    // The next session refused it too, once: a second refusal lets the start-up go on, which must not stay stuck on it.
    bool _isHeldRefused;

    // Server calls run in order, so once the latest save is over, all are.
    Task _latestSave = Task.CompletedTask;

    public PlayerData() => Host.Current.Quitting += () => Host.Current.FinishBeforeQuit(FlushBeforeQuitAsync());

    bool IsUnsaved => _reservedSaveProcess || _lastSaveFailed;

    /// <summary>Has the record saved at the end of this frame.</summary>
    public void ReservedSave() => _reservedSaveProcess = true;

    /// <summary>Runs after every frame, so that a save holds all of that frame's changes or none.</summary>
    public void OnUpdate()
    {
        if (_reservedSaveProcess && IsLoaded)
            SaveAsync().Forget();
    }

    /// <summary>Saves at once. True when the record as it is now has reached every place where it is kept.</summary>
    public Task<bool> SaveAsync() => IsLoaded ? Send() : Task.FromResult(false);

    /// <summary>
    /// Saves what is unsaved, then saves nothing more until the next load. Await it before the account changes: a save
    /// that is still queued would otherwise go out under the new account and overwrite its record.
    /// </summary>
    public Task SuspendSavingAsync()
    {
        var flush = FlushAsync();
        _isSuspended |= IsLoaded;
        IsLoaded = false;
        return flush;
    }

    /// <summary>
    /// Stops saving as <see cref="SuspendSavingAsync"/> does, but sends nothing: the session that is about to be replaced may
    /// be gone already. What is unsaved waits for <see cref="SendHeldAsync"/>.
    /// </summary>
    public Task HoldSavingAsync()
    {
        if (IsLoaded)
            (_heldSession, _isHeldRefused) = (Api.GetAuthToken(), false);
        _isSuspended |= IsLoaded;
        IsLoaded = false;
        return _latestSave;
    }

    /// <summary>
    /// After the new login, and before the next load: sends what <see cref="HoldSavingAsync"/> held back, unless the login is
    /// another player's. False the first time that the server alone would have kept it and did not take it: it stays held,
    /// now for this session, and the record must not be loaded over it yet.
    /// </summary>
    public async Task<bool> SendHeldAsync(string? InUserID)
    {
        var isHeld = _heldSession is not null && InUserID == GetUserID() && IsUnsaved;
        _heldSession = null;
        if (!isHeld || await Send() || GameManager.Instance.DataLocation != DataBridge.Environment.Server)
            return true;
        if (_isHeldRefused)
        {
            Log.Error("The server has refused twice what the last session left unsaved, and the game goes on without it.");
            return true;
        }

        (_heldSession, _isHeldRefused) = (Api.GetAuthToken(), true);
        return false;
    }

    /// <summary>Undoes <see cref="SuspendSavingAsync"/> when the account did not change after all.</summary>
    public void ResumeSaving()
    {
        _heldSession = null;
        if (!_isSuspended)
            return;

        _isSuspended = false;
        MarkLoaded();
    }

    /// <summary>At logout: deletes the local copy. Nothing is saved from here to the next load.</summary>
    /// <param name="keepUnsent">Keeps a copy that the server does not have, for the user's next login.</param>
    public void Remove(bool keepUnsent = false)
    {
        IsLoaded = _isSuspended = false;
        _heldSession = null;
        if (_attribute.UserID is { } userID)
            DataBridge.Remove(userID, keepUnsent);
    }

    /// <summary>The record as it would be saved now.</summary>
    public string ToJson()
    {
        _attribute.TutorialStep = TutorialManager.Instance.inGameTutorialStep;
        _attribute.LevelSystemAttribute = _levelSystem.ExportAttribute();
        _attribute.LifeSystemAttribute = _lifeSystem.ExportAttribute();
        _attribute.InventoryAttribute = _inventory.ExportAttribute();
        _attribute.IngameBlockInventoryAttribute = _ingameBlockInventory.ExportAttribute();
        _attribute.BuyEnergyAttribute = _buyEnergySystem.ExportAttribute();
        _attribute.QuestAttribute = _questSystem.ExportAttribute();
        _attribute.RewardInventoryAttribute = _rewardInventorySystem.ExportAttribute();
        _attribute.MailAttirbute = _mailSystem.ExportAttribute();
        _attribute.TimeStampAttribute = _timeStampSystem.ExportAttribute();
        _attribute.DailyMissionSystem = _dailyMissionSystem.ExportAttribute();
        WritePendingBoard();
        return SavedJson.Write(_attribute);
    }

    Task FlushAsync() => IsLoaded && IsUnsaved ? SaveAsync() : _latestSave;

    // A quit before the new login has replaced the session: it stays, and takes what was held back.
    Task FlushBeforeQuitAsync() =>
        _heldSession is not null && _heldSession == Api.GetAuthToken() && IsUnsaved ? Send() : FlushAsync();

    Task<bool> Send()
    {
        _reservedSaveProcess = false;
        var save = DataBridge.Save(this, saved => _lastSaveFailed = !saved);
        _latestSave = save;
        return save;
    }
}
