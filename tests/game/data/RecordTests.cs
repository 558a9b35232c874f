/*
 * Checks how the player's record is written, read and protected. A change marks the record for
 * saving, the next frame or a quit writes it, and StoredRecord shows what the store then holds. A
 * record that can't be read blocks saving, so that it is not overwritten by a fresh player. Logout
 * and account switching stop saving in ways of their own, which the later tests tell apart.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Tests.Data;

public class RecordTests
{
    /// <summary>
    /// Pins the stored text character by character, including member order and spellings such as
    /// MailAttirbute. These names are what saved records are read by, so renaming a member would
    /// lose its value in records already stored.
    /// </summary>
    [Fact]
    public void A_new_players_record_has_the_stored_format()
    {
        using var game = Play.OnFixture();
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null));
        // 04:45:10.250 UTC is 13:45:10.25 in the zone set above, which is the form both saved
        // times take.
        game.Clock.AdjustTime(new DateTimeOffset(2024, 5, 1, 4, 45, 10, 250, TimeSpan.Zero));

        var expected = """
            {"UserID":"local_user","PlenkMemberID":null,"Name":"unknown","TutorialStep":0,"BackgroundLevel":1,
            "LevelSystemAttribute":{"exp":0},"LifeSystemAttribute":{"LastSavedTime":"2024-05-01T13:45:10.25+09:00","Count":100},
            "InventoryAttribute":[{"Key":"50001","Quantity":100},{"Key":"50006","Quantity":20}],
            "ShopPurchaseAttribute":{"attributes":[]},"inGamePlayData":"",
            "IngameBlockInventoryAttribute":{"unlockSlot":2,"blockAttributes":[]},
            "BuyEnergyAttribute":{"LastSavedTime":"2024-05-01T13:45:10.25+09:00","PurchaseCount":0},
            "QuestAttribute":{"CompleteQuestKey":[],"LastCompleteTaskSequence":0,"ReceiveRewards":false,"TaskKey":"20001",
            "TaskStaminaUsage":0,"SpecialQuest":[]},"RewardInventoryAttribute":{"items":[]},"InGameObjectVisible":[],
            "MailAttirbute":[],"TimeStampAttribute":[],
            "DailyMissionSystem":{"dailyMissionState":0,"day":0,"missions":[],"missionDate":"0001-01-01T00:00:00"},
            "UniqueEventStamp":[]}
            """;
        // The expected text is broken only for reading; the line breaks are taken out because the
        // record is written as one line.
        Assert.Equal(expected.ReplaceLineEndings(""), SavedJson.Write(Fixture.NewPlayer()));
    }

    [Fact]
    public void Nested_records_are_written_as_they_were_read_with_times_in_the_local_zone()
    {
        using var host = new TestHost();
        host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null));
        const string Utc = "2024-05-01T04:45:10Z", Local = "2024-05-01T13:45:10+09:00";

        Check<IngameBoardSetting.BlockAttribute>(
            """{"state":2,"key":null,"isBubble":true,"objectLockState":1,"timeStamp":"@","remainGenerateCount":999}""");
        Check<MailSystem.Attribute>("""
            {"guid":"g","header":"안녕","message":"m","type":1,"rewards":[{"ItemKey":"50001","Quantity":3}],
            "haveExpireTime":true,"expireDate":"@","isRead":true,"isDeleted":false}
            """.ReplaceLineEndings(""));
        Check<DailyMissionSystem.Attribute.Mission>("""{"key":"801","count":1,"timeStamp":"@","state":2}""");
        Check<ShopPurchaseAttribute.Attribute>("""{"PurchaseTime":"@","ShopItemKey":"120001"}""");
        Check<TimeStampSystem.Attribute>("""{"key":"k","time":"@"}""");

        // Each @ becomes the UTC time for reading and the local time for comparison, so one text
        // checks both that nothing is lost and that the zone is converted.
        static void Check<T>(string json) =>
            Assert.Equal(json.Replace("@", Local), SavedJson.Write(SavedJson.Read<T>(json.Replace("@", Utc))));
    }

    [Fact]
    public void A_new_player_is_first_saved_by_a_change_and_an_idle_frame_writes_nothing()
    {
        using var game = Play.OnFixture();
        Assert.True(game.LoadPlayer());
        game.Advance(2);
        Assert.True(game.Player.isNewUser);
        // Loading alone stores nothing, so a player who never does anything leaves no record
        // behind.
        Assert.Null(game.StoredRecord);

        game.Player.ReceiveReward(Fixture.Gold, 5);
        // The change only reserves a save; the write happens in the next frame, with 100 + 5 gold.
        Assert.Null(game.StoredRecord);
        game.Step();
        Assert.Contains("\"Quantity\":105", game.StoredRecord);

        // Any write would replace this marker, so finding it later proves that the idle time wrote
        // nothing.
        game.StoredRecord = "untouched";
        game.Advance(2);
        Assert.Equal("untouched", game.StoredRecord);
    }

    /// <summary>
    /// Touches many parts of the record and quits with no frame in between, so the quit itself has
    /// to write. The whole record is compared as text, which also covers parts that have no
    /// assertion of their own.
    /// </summary>
    [Fact]
    public void Every_part_of_the_player_survives_a_quit_in_the_frame_of_the_change()
    {
        using var game = Play.OnFixture();
        var player = game.Player;
        player.ConsumeLife(3);
        player.AddExp(Fixture.FirstLevelExp + 1);
        player.ReceiveReward(Fixture.Package, 2);
        player.GetQuestSystem().CompleteQuest(Fixture.SproutQuest);
        player.GetTimeStampSystem().Set("visit", GameManager.GetTime());
        player.GetIngameBlockInventory().GetInventoryItems().Add(new() { key = Fixture.Bud });
        player.UpdateInGamePlayData(Board(Fixture.Seed));
        // The second board replaces the first; only the latest one is kept for saving.
        player.UpdateInGamePlayData(Board(Fixture.Bloom));
        Assert.Equal(Fixture.Bloom, SavedBoard.Parse(player.LoadInGamePlayData())[0].key);
        var before = player.ToJson();

        game.Restart();

        Assert.True(game.LoadPlayer());
        Assert.False(game.Player.isNewUser);
        Assert.Equal(before, game.Player.ToJson());
        Assert.Equal((97, 2), (game.Player.GetCurrentLife(), game.Player.GetPlayerLevel()));
        Assert.Equal([Fixture.Package, Fixture.Package], game.Player.GetRewardInventorySystem().ExportAttribute().items);
    }

    /// <summary>
    /// The damage ranges from cut-off or garbled text to valid JSON that makes no usable record: a
    /// bare null, a wrong type, a null mail, a broken board inside its string, a board of two
    /// cells, and an item key listed twice. Each must fail the load as a whole.
    /// </summary>
    [Theory]
    [InlineData("""{"UserID":"local_user","Name":"unkn""")]
    [InlineData("\u0001 garbled")]
    [InlineData("null")]
    [InlineData("""{"TutorialStep":"three"}""")]
    [InlineData("""{"MailAttirbute":[null]}""")]
    [InlineData("""{"inGamePlayData":"[{\"state\":"}""")]
    [InlineData("""{"inGamePlayData":"[{},{}]"}""")]
    [InlineData("""{"InventoryAttribute":[{"Key":"50001"},{"Key":"50001"}]}""")]
    public void A_damaged_record_is_left_as_it_was_and_makes_no_new_player(string damaged)
    {
        using var game = Play.OnFixture();
        game.Log.Expect("could not be read");
        game.StoredRecord = damaged;

        Assert.False(game.LoadPlayer());
        // A change, a frame and a restart would each be a chance to save; none may touch the
        // damaged text, which could still be recovered.
        game.Player.ReceiveReward(Fixture.Gold, 1);
        game.Step();
        Assert.False(game.Player.isNewUser);
        game.Restart();

        Assert.Equal(damaged, game.StoredRecord);
    }

    [Fact]
    public void Null_members_read_as_their_defaults()
    {
        using var game = Play.OnFixture();
        game.StoredRecord = """
            {"UserID":null,"TutorialStep":null,"InventoryAttribute":null,"LifeSystemAttribute":null,"inGamePlayData":null,
            "QuestAttribute":{"TaskKey":"20002","CompleteQuestKey":null},"BackgroundLevel":4}
            """;

        Assert.True(game.LoadPlayer());
        // Completing a quest needs a usable list of finished quests, so this shows that the null
        // list became an empty one while the task key beside it was kept.
        Assert.True(game.Player.GetQuestSystem().CompleteQuest(Fixture.TwoBudsQuest));
        Assert.Equal((4, Fixture.UserId), (game.Player.GetBackgroundLevel(), game.Player.GetUserID()));
        Assert.Equal("", game.Player.LoadInGamePlayData());
    }

    [Fact]
    public void Nothing_is_saved_from_a_logout_until_the_next_load_and_the_old_board_goes_with_it()
    {
        using var game = Play.OnFixture();
        // Puts a record in the store first, so that the null below also shows that Remove deletes
        // it.
        game.Player.ReservedSave();
        game.Step();

        game.Player.Remove();
        // Resuming undoes a suspension but not a logout: only the next load allows saving again.
        game.Player.ResumeSaving();
        game.Player.UpdateInGamePlayData(Board(Fixture.Bloom));
        game.Step();
        Assert.Null(game.StoredRecord);

        Assert.True(game.LoadPlayer());
        game.Step();
        Assert.Null(game.StoredRecord);
        // The board handed over between logout and load must not turn up in the next player's
        // game.
        Assert.Equal("", game.Player.LoadInGamePlayData());
    }

    [Fact]
    public void An_account_switch_saves_what_is_pending_and_then_nothing_unless_it_is_called_off()
    {
        using var game = Play.OnFixture();
        game.Player.AddUniqueEvent("before");
        // Suspending first writes what is pending, so "before" is stored, while changes made
        // afterwards wait in memory.
        game.Await(game.Player.SuspendSavingAsync);
        game.Player.AddUniqueEvent("during");
        game.Step();
        Assert.Contains("[\"before\"]", game.StoredRecord);

        // Nothing new is changed here: the change made during the suspension is still pending and
        // is written in the next frame.
        game.Player.ResumeSaving();
        game.Step();
        Assert.Contains("[\"before\",\"during\"]", game.StoredRecord);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_reported_once_and_tried_again_at_quit()
    {
        using var game = Play.OnFixture();
        game.Log.Expect("could not be written");
        game.SetDiskFull(true);

        game.Player.AddUniqueEvent("precious");
        game.Step();
        // This second attempt fails as well, yet the log must hold one error, so repeated failures
        // don't flood it or the player.
        Assert.False(game.Await(game.Player.SaveAsync));
        game.Advance(1);
        Assert.Contains("notice_save_failed".ToLocalization(), game.Texts);
        Assert.Single(game.Log.Errors);

        game.SetDiskFull(false);
        // The change is still pending after the failures, so the quit writes it without any
        // further change.
        game.Restart();
        Assert.Contains("precious", game.StoredRecord);
    }

    [Fact]
    public void Settings_start_on_and_belong_to_the_device()
    {
        using var game = Play.OnFixture();
        // The object is dropped at once, so the setter itself must store the value. It must also
        // survive both the removal of the player and a restart, since it is not part of the
        // record.
        new SettingAttribute().enableMusic = false;
        game.Player.Remove();
        game.Restart();

        var settings = new SettingAttribute();
        Assert.Equal(
            [true, false, true, true],
            [settings.enableSound, settings.enableMusic, settings.enableVibration, settings.enableNotification]);
    }

    /// <summary>
    /// Fills every cell with the same key, because a saved board is expected to have exactly
    /// CellCount cells.
    /// </summary>
    static List<IngameBoardSetting.BlockAttribute> Board(string key) =>
        [.. Enumerable.Range(0, SavedBoard.CellCount).Select(_ => new IngameBoardSetting.BlockAttribute { key = key })];
}
