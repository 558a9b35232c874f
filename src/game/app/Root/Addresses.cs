/*
 * Fills the asset store with a factory for each address, so the texts, panels and templates are
 * not built while Register runs. Panels get their address from their type name through AddPanel;
 * most templates use a constant of the class they belong to, which keeps registration and loading
 * on the same string. A new panel or template needs its entry here to be found by its address.
 */
using Mosk.Ingame;

namespace Cindra;

/// <summary>Everything that the game loads by address, besides the art and the sounds of the content folder.</summary>
static class Addresses
{
    public static void Register(AssetStore assets)
    {
        assets.Add("Table/string_code_internal.json", () => PackagedSheets.Texts(assets));
        assets.Add("Table/sound_internal.json", () => PackagedSheets.Sounds(assets));
        // The board's address differs from the path it is read from, so the content file can move
        // without touching the code that asks for the board.
        assets.Add(IngameBoard.StartingBoardAddress, () => assets.ReadText("board/config_begin.json"));
        assets.AddTemplate(AudioManager.AUDIO_ITEM_NAME, () => new AudioItem());

        // Messages
        assets.AddPanel<CommonPopup>();
        // Adds nothing to CommonPopup, but its own type name gives it an address of its own.
        assets.AddPanel<NoticePopup>();
        assets.AddTemplate(RewardItem.Address, () => new RewardItem());

        // Title
        assets.AddPanel<SplashWindow>();

        // Board
        assets.AddPanel<IngameWindow>();
        assets.AddTemplate(BlockPool.TemplateAddress, () => new Block());
        assets.AddTemplate(Finger.Address, Finger.Build);
        assets.AddTemplate(IngameFloatingText.Path, () => new IngameFloatingText());
        assets.AddTemplate(HudQuest.questItemCellTemplatePath, () => new HudQuestItem());
        // The same class as the line above under a second address; only the flag tells the two
        // cells apart.
        assets.AddTemplate(HudQuest.specialQuestItemCellTemplatePath, () => new HudQuestItem(isSpecial: true));
        assets.AddTemplate(Define.VFX_REWARD_PATH, () => new VfxReward());
        assets.AddTemplate(Define.VFX_COMPLETE_QUEST_RESOURCE_PATH, () => new VfxCompleteQuestResource());
        assets.AddTemplate(IntroCinematic.Path, () => new IntroCinematic());
        assets.AddTemplate(TutorialManager.TutorialPopupPath, () => new TutorialPopup());
        assets.AddTemplate(TutorialManager.TutorialFocusPopupPath, () => new TutorialPopup_FocusOnly());

        // Lobby and story
        assets.AddPanel<LobbyWindow>();
        // The scenery is loaded right here, unlike the rest, because its levels decide which
        // addresses exist. Each pass has its own stage variable, so every factory keeps the stage
        // of its level.
        foreach (var stage in LobbyScenery.Load().Levels)
            assets.AddTemplate(Background.GetAssetPath(stage.Level), () => new BackgroundUnit(stage));
        assets.AddPanel<MailPopup>();
        assets.AddTemplate(MailPopup._mailItemPath, () => new MailCell());
        assets.AddPanel<StoryPopup>();
        assets.AddPanel<TaskPopup>();
        assets.AddTemplate(TaskPopup._questCellPath, () => new TaskPopupQuestCell());
        assets.AddPanel<InventoryPopup>();
        assets.AddPanel<LevelUpPopup>();
        assets.AddPanel<MergeChainPopup>();
        assets.AddTemplate(MergeChainLevelObject.Address, () => new MergeChainLevelObject());
        assets.AddTemplate(MergeChainGenerateObject.Address, () => new MergeChainGenerateObject());

        // Shop, missions, mail and settings
        assets.AddPanel<ShopPopup>();
        assets.AddPanel<BuyEnergyPopup>();
        assets.AddPanel<SpecialOfferPopup_Beginner>();
        assets.AddPanel<SpecialOfferPopup_Energy>();
        assets.AddPanel<DailyMissionPopup>();
        assets.AddTemplate(DailyMissionPopup._cellPath, () => new DailyMissionCell());
        assets.AddPanel<SettingPopup>();
    }

    /// <summary>
    /// The address comes from the bare class name, without the namespace: renaming a panel changes
    /// its address, and two panels of one name would share it.
    /// </summary>
    static void AddPanel<T>(this AssetStore assets) where T : SUIPanel, new() =>
        assets.AddTemplate(UIManager.AddressOf(typeof(T).Name), () => new T());
}
