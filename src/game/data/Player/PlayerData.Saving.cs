using Drask;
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

    // This login's session refused it too. It stays held until it goes out, or the player chooses to go on without it.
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
            _heldSession = Api.GetAuthToken();
        _isHeldRefused = false;
        _isSuspended |= IsLoaded;
        IsLoaded = false;
        return _latestSave;
    }

    /// <summary>Whether the server alone would keep what the last session left unsaved, and this login's session refused it.</summary>
    public bool IsHeldChangeRefused => _heldSession is not null && _isHeldRefused;

    /// <summary>
    /// While the start-up's login sends what the last session left unsaved, which the server alone would keep. A refusal of it
    /// fails that login.
    /// </summary>
    public bool IsSendingHeldChange { get; private set; }

    /// <summary>
    /// After the new login, and before the next load: sends what <see cref="HoldSavingAsync"/> held back, unless the login is
    /// another player's. False when the server alone would have kept it and did not take it: it stays held, now for this
    /// session, and the record must not be loaded over it.
    /// </summary>
    public async Task<bool> SendHeldAsync(string? InUserID)
    {
        var isHeld = _heldSession is not null && InUserID == GetUserID() && IsUnsaved;
        _heldSession = null;
        if (!isHeld)
            return true;

        IsSendingHeldChange = GameManager.Instance.DataLocation == DataBridge.Environment.Server;
        var mayLoad = await Send() || !IsSendingHeldChange;
        IsSendingHeldChange = false;
        if (mayLoad)
            return true;

        (_heldSession, _isHeldRefused) = (Api.GetAuthToken(), true);
        return false;
    }

    /// <summary>The player has been told that the server refuses what is held, and chose to go on from the server's record.</summary>
    public void GiveUpHeldChange()
    {
        Log.Warn("The player goes on from the server's record, without the change that the server refused.");
        _heldSession = null;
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

    // No login follows a quit, so the session of the moment, closed by the server or not, is the last that can take what is
    // unsaved. What the start-up's login holds goes out on it too, be it still the old session or the same player's new one.
    Task FlushBeforeQuitAsync()
    {
        if (!IsUnsaved || !(IsLoaded || IsHeldForThisSession()))
            return _latestSave;

        if (Api.HasInstance)
            Api.ReopenSession();
        return Send();
    }

    bool IsHeldForThisSession() =>
        _heldSession is not null && (Api.GetAuthToken() == _heldSession || DraskHelper.sessionUserID == GetUserID());

    Task<bool> Send()
    {
        _reservedSaveProcess = false;
        var save = DataBridge.Save(this, saved => _lastSaveFailed = !saved);
        _latestSave = save;
        return save;
    }
}
