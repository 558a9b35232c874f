/*
 * Opens the popups of the board and the lobby in chosen states and takes their pictures. Each set
 * starts from OnBoard or InLobby, shaping the player's record through the callback before play
 * begins, or changing it while the game runs. Store and Letter build the records that the
 * inventory and the mail are filled with.
 */
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

partial class LobbyShots
{
    const string Gold = Define.ITEM_KEY_GOLD, Energy = Define.ITEM_KEY_STAMINA, Gems = Define.ITEM_KEY_JEWEL;

    [Shots]
    static void Tasks(Studio studio)
    {
        const string Task = "20008";
        // The first game is disposed at the end of this block, before the lobby's game is made.
        using (var game = OnBoard(studio, Task, record =>
        {
            var quests = Quest.GetQuests(Task);
            // Three stages of a quest in one picture: the third is complete, the second has all
            // its resources in the inventory, and the first has only its first resource.
            record.QuestAttribute.CompleteQuestKey.Add(quests[2].GetKey());
            Store(record, [.. quests[1].GetResources().Select(row => row.GetKey()), quests[0].resource1.ToText()]);
        }))
        {
            UIManager.Instance.ShowPopup<TaskPopup>();
            studio.Take(game, "tasks");
        }

        const string LongTask = "20030";
        using var lobby = InLobby(studio, LongTask, record =>
        {
            record.BackgroundLevel = 6;
            // Every quest of the task is marked complete, while the task itself is still the
            // current one.
            record.QuestAttribute.CompleteQuestKey.AddRange(Quest.GetQuests(LongTask).Select(quest => quest.GetKey()));
        });
        UIManager.Instance.ShowPopup<TaskPopup>();
        studio.Take(lobby, "tasks-all-done");
    }

    [Shots]
    static void Inventory(Studio studio)
    {
        using var game = OnBoard(studio, "20008");
        // The blocks and slots below are added straight to this record and never imported back, so
        // the popup has to be refreshed after each change to show them.
        var record = game.Player.GetIngameBlockInventory().ExportAttribute();
        var popup = UIManager.Instance.ShowPopup<InventoryPopup>();
        studio.Take(game, "inventory-empty");

        // Seven open slots for five stored blocks leave two empty ones in view.
        record.unlockSlot = 7;
        string[] stored = ["10106", "10205", "13201", "10504", "11302"];
        record.blockAttributes.AddRange(stored.Select(key => new Piece(key).ToRecord()));
        popup.Refresh();
        // One frame has to pass after the refresh before the new purchase button can be clicked.
        game.Step();
        game.Click(popup.Node.GetInChildren<PurchaseButton>(includeInactive: false)!);
        studio.Take(game, "inventory-too-dear");

        record.unlockSlot = 17;
        popup.Refresh();
        // With 17 slots the list is long, so it is scrolled to bring its lower part into view.
        game.Wheel(Vector2.Zero, -9);
        studio.Take(game, "inventory-large");
    }

    [Shots]
    static void LevelUp(Studio studio)
    {
        using var game = OnBoard(studio, "20008");
        // The player starts with 290 experience from InMidGame, so 90 more makes 380, enough to
        // gain a level.
        game.Mode.ReceiveReward(new RewardAttribute(Define.ITEM_KEY_EXP, 90), null);
        game.Until(() => SUIPanel.CurrentPanel is LevelUpPopup);
        studio.Take(game, "level-up", settleSeconds: 1);
    }

    [Shots]
    static void Mail(Studio studio)
    {
        using var game = InLobby(studio, "20018", record => record.BackgroundLevel = 4);
        UIManager.Instance.ShowPopup<MailPopup>();
        studio.Take(game, "mail-empty");
        game.Back();

        // The letters carry finished texts instead of keys, so the language is chosen here by the
        // studio's culture.
        var isKorean = studio.Host.Culture == "ko-KR";
        // The letters vary in what the list has to show: several rewards, one or none, a long
        // header, and an expiry in days, hours, minutes or not at all.
        game.Player.GetMailSystem().ImportAttribute(
        [
            Letter(isKorean ? "마을에서 온 꾸러미" : "A parcel from the village", TimeSpan.FromHours(53.5),
                new(Gold, 250), new(Energy, 40), new(Gems, 5), new("13201", 1)),
            Letter(isKorean ? "정원사의 안부 편지" : "Greetings from the gardener", null),
            Letter(isKorean ? "오래 기다리게 해서 미안해요" : "With our apologies for the long wait on the mountain road", null,
                new RewardAttribute(Gems, 10)),
            Letter(isKorean ? "오늘 밤 눈 소식" : "Snow is due tonight", TimeSpan.FromMinutes(20)),
            Letter(isKorean ? "차 한 잔 하세요" : "Tea is on us", TimeSpan.FromHours(5), new RewardAttribute("10503", 1)),
        ]);
        // Taken before the popup is opened, to show how the lobby announces the new mail.
        studio.Take(game, "lobby-new-mail", settleSeconds: 2);
        UIManager.Instance.ShowPopup<MailPopup>();
        studio.Take(game, "mail");
    }

    [Shots]
    static void MergeChain(Studio studio)
    {
        // These keys count as seen, so the first two chains are partly discovered, while 10603 is
        // left out for the undiscovered case.
        using var game = OnBoard(studio, "20008", record =>
            record.InGameObjectVisible.AddRange(["10101", "10102", "10103", "10104", "10105", "11101", "11102"]));
        foreach (var (name, key) in new[] { ("object", "10104"), ("generator", "11102"), ("undiscovered", "10603") })
        {
            var popup = UIManager.Instance.ShowPopup<MergeChainPopup>(TableManager.Instance.Require<Object_list>(key));
            studio.Take(game, $"merge-chain-{name}");
            // Each popup is hidden before the next is opened, or they would pile up in the
            // pictures.
            popup.Hide();
        }
    }

    [Shots]
    static void SpotAdvert(Studio studio)
    {
        using var game = InLobby(studio, "20013", record =>
        {
            record.BackgroundLevel = 3;
            // The callback runs when the tables can already be read, so the two shop rows can be
            // changed before the lobby is shown.
            foreach (var key in new[] { "129001", "129002" })
                TableManager.Instance.Require<Shop>(key).purchaseLimit = 0;
        });
        // Single throws unless exactly one spot is active, so a missing or doubled advert stops
        // the set here.
        game.Click(game.Scene.FindAll<SpotRewardUnit>(includeInactive: false).Single());
        studio.Take(game, "lobby-spot-advert");
    }

    /// <summary>
    /// Appends to what the inventory holds already; each key becomes a plain piece and then its
    /// saved form.
    /// </summary>
    static void Store(PlayerData.Attribute record, string[] keys) =>
        record.IngameBlockInventoryAttribute.blockAttributes.AddRange(keys.Select(key => new Piece(key).ToRecord()));

    /// <summary>
    /// The header doubles as the identifier, so two letters in a set must not share one. The type
    /// follows from whether there are rewards. With null for keeps the letter has no expiry, and
    /// the date is just the present time, as the missing span counts as zero.
    /// </summary>
    static MailSystem.Attribute Letter(string header, TimeSpan? keeps, params RewardAttribute[] rewards) => new()
    {
        guid = header,
        header = header,
        type = rewards.Length > 0 ? MailSystem.MailType.Reward : MailSystem.MailType.Message,
        rewards = [.. rewards],
        haveExpireTime = keeps is not null,
        expireDate = GameManager.GetTime() + keeps.GetValueOrDefault(),
    };
}
