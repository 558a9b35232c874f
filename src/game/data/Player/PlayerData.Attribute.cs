using Mosk.Ingame;

namespace Mosk.System;

partial class PlayerData
{
    /// <summary>
    /// The player record. A stored format: the names and the order of its fields, at every depth, must not change.
    /// </summary>
    public sealed class Attribute
    {
        const string FirstTaskKey = "20001";

        public string? UserID;
        public string? PlenkMemberID;
        public string? Name;
        public int TutorialStep;
        public int BackgroundLevel;
        public LevelSystem.Attribute LevelSystemAttribute = new();
        public LifeSystem.Attribute LifeSystemAttribute = new();
        public List<Inventory.Item> InventoryAttribute = [];
        public ShopPurchaseAttribute ShopPurchaseAttribute = new();

        /// <summary>The board, as a text of its own (<see cref="SavedBoard"/>); empty until the first move.</summary>
        public string inGamePlayData = "";
        public IngameBlockInventory.Attribute IngameBlockInventoryAttribute = new();
        public BuyEnergySystem.Attribute BuyEnergyAttribute = new();
        public QuestSystem.Attribute QuestAttribute = new();
        public RewardInventorySystem.Attribute RewardInventoryAttribute = new();

        /// <summary>The keys of the board objects that the player has discovered.</summary>
        public List<string> InGameObjectVisible = [];
        public List<MailSystem.Attribute> MailAttirbute = [];
        public List<TimeStampSystem.Attribute> TimeStampAttribute = [];
        public DailyMissionSystem.Attribute DailyMissionSystem = new();

        /// <summary>Marks of what happens once per player: scenes seen, hints given, paid purchases granted.</summary>
        public List<string> UniqueEventStamp = [];

        public static Attribute NewPlayer(string InUserID, string? InMemberID)
        {
            var now = GameManager.GetTime();
            return new Attribute
            {
                UserID = InUserID,
                PlenkMemberID = InMemberID,
                Name = "unknown",
                BackgroundLevel = 1,
                LifeSystemAttribute = { LastSavedTime = now, Count = Game_info.Of("init_currency_energy").ToInt() },
                InventoryAttribute =
                [
                    new() { Key = Define.ITEM_KEY_GOLD, Quantity = Game_info.Of("init_currency_gold").ToInt() },
                    new() { Key = Define.ITEM_KEY_JEWEL, Quantity = Game_info.Of("init_currency_gem").ToInt() },
                ],
                IngameBlockInventoryAttribute = { unlockSlot = Game_info.Of("default_inventory").ToInt() },
                BuyEnergyAttribute = { LastSavedTime = now },
                QuestAttribute = { TaskKey = FirstTaskKey },
            };
        }

        /// <summary>Reads a stored record. Throws unless all of it, the board included, can be played on.</summary>
        public static Attribute Parse(string InJson)
        {
            var record = SavedJson.Read<Attribute>(InJson);
            if (!record.inGamePlayData.IsNullOrEmpty())
                SavedBoard.Parse(record.inGamePlayData);
            if (record.InventoryAttribute.CountBy(item => item.Key).Any(key => key.Value > 1))
                throw new InvalidDataException("The inventory holds an item twice.");
            return record;
        }
    }
}
