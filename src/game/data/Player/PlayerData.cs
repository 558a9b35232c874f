using Mosk.Ingame;

namespace Mosk.System;

/// <summary>
/// The one owner of everything that the game keeps about the player: the record and the systems that work on it.
/// </summary>
public sealed partial class PlayerData
{
    readonly LevelSystem _levelSystem = new();
    readonly LifeSystem _lifeSystem = new();
    readonly Inventory _inventory = new();
    readonly IngameBlockInventory _ingameBlockInventory = new();
    readonly BuyEnergySystem _buyEnergySystem = new();
    readonly QuestSystem _questSystem = new();
    readonly RewardInventorySystem _rewardInventorySystem = new();
    readonly MailSystem _mailSystem = new();
    readonly TimeStampSystem _timeStampSystem = new();
    readonly DailyMissionSystem _dailyMissionSystem = new();

    Attribute _attribute = new();
    List<IngameBoardSetting.BlockAttribute>? _lastUpdatedIngamePlayData;

    /// <summary>True from a load that found no record until the intro has played.</summary>
    public bool isNewUser;

    public static PlayerData Instance => Host.Current.State<PlayerData>();

    public LevelSystem GetLevelSystem() => _levelSystem;

    public Inventory GetInventory() => _inventory;

    public IngameBlockInventory GetIngameBlockInventory() => _ingameBlockInventory;

    public BuyEnergySystem GetBuyEnergySystem() => _buyEnergySystem;

    public QuestSystem GetQuestSystem() => _questSystem;

    public RewardInventorySystem GetRewardInventorySystem() => _rewardInventorySystem;

    public MailSystem GetMailSystem() => _mailSystem;

    public TimeStampSystem GetTimeStampSystem() => _timeStampSystem;

    public DailyMissionSystem GetDailyMissionSystem() => _dailyMissionSystem;

    public string? GetUserID() => _attribute.UserID;

    public string? GetPlenkMemberID() => _attribute.PlenkMemberID;

    /// <summary>
    /// Takes the board's cells. They are written at the next save, so the caller must not change them any more.
    /// </summary>
    public void UpdateInGamePlayData(List<IngameBoardSetting.BlockAttribute> InCells)
    {
        _lastUpdatedIngamePlayData = InCells;
        ReservedSave();
    }

    /// <summary>The latest board handed over, saved yet or not; empty for a player who has made no move.</summary>
    public string LoadInGamePlayData()
    {
        WritePendingBoard();
        return _attribute.inGamePlayData;
    }

    public int GetBackgroundLevel() => _attribute.BackgroundLevel;

    /// <summary>Reserves no save.</summary>
    public void SetBackgroundLevel(int InLevel) => _attribute.BackgroundLevel = InLevel;

    public bool CheckVisibleUnlockObject(string InObjectKey) => _attribute.InGameObjectVisible.Contains(InObjectKey);

    /// <summary>Notes an object as discovered. Reserves no save.</summary>
    public void InGameObjectVisibleUnlock(string InObjectKey)
    {
        if (!CheckVisibleUnlockObject(InObjectKey))
            _attribute.InGameObjectVisible.Add(InObjectKey);
    }

    public bool ContainsUniqueEvent(string InKey) => _attribute.UniqueEventStamp.Contains(InKey);

    public void AddUniqueEvent(string InKey)
    {
        _attribute.UniqueEventStamp.Add(InKey);
        ReservedSave();
    }

    /// <summary>How often the product was bought within its limit period.</summary>
    public int GetShopItemPurchaseCount(string InShopItemKey) => _attribute.ShopPurchaseAttribute.GetPurchaseCount(InShopItemKey);

    public void OnPurchaseComplete(PurchaseAttribute InPurchase)
    {
        _attribute.ShopPurchaseAttribute.Add(GameManager.GetTime(), InPurchase.ShopItemKey);
        ReservedSave();
    }

    void WritePendingBoard()
    {
        if (_lastUpdatedIngamePlayData is null)
            return;

        _attribute.inGamePlayData = SavedBoard.ToJson(_lastUpdatedIngamePlayData);
        _lastUpdatedIngamePlayData = null;
    }
}
