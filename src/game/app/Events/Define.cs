/*
 * Holds only constants, so that both sides of a lookup share one spelling. GameManager keeps its
 * handlers in a dictionary by event key, so RegisteredEvent and InvokeGameEvent meet only on
 * exactly the same string, and a raise whose key has no handlers does nothing and reports nothing.
 * The effect paths work the same way: Addresses registers its templates under them.
 */
namespace Cindra;

/// <summary>The names that several parts of the game must agree on.</summary>
public static class Define
{
    // Game events without an argument.
    public const string GAME_EVENT_CHANGE_DAY = "change_day";
    public const string GAME_EVENT_KEY_ENTER_INGAME = "enter_ingame";
    public const string GAME_EVENT_KEY_EXIT_INGAME = "exit_ingame";
    public const string GAME_EVENT_KEY_ENTER_LOBBY = "enter_lobby";
    public const string GAME_EVENT_KEY_EXIT_LOBBY = "exit_lobby";
    public const string GAME_EVENT_KEY_RECEIVE_SPOT_REWARD = "receive_spot_reward";
    /// <summary>
    /// The capital G counts, because keys are matched by case: "change_ingame_board" would be a
    /// different event.
    /// </summary>
    public const string GAME_EVENT_KEY_CHANGE_INGAME_BOARD = "change_inGame_board";
    public const string GAME_EVENT_KEY_DIRTY_DAILY_MISSION = "dirty_daily_mission";

    // Game events that carry the key of their task, quest or object.
    public const string GAME_EVENT_KEY_START_TASK = "start_task";
    public const string GAME_EVENT_KEY_COMPLETE_TASK = "complete_task";
    public const string GAME_EVENT_KEY_START_QUEST = "start_quest";
    public const string GAME_EVENT_KEY_COMPLETE_QUEST = "complete_quest";
    public const string GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE = "delivery_quest_resource";
    public const string GAME_EVENT_KEY_MERGE = "merge";

    /// <summary>Carries the amount of energy spent, as an integer.</summary>
    public const string GAME_EVENT_KEY_USE_STAMINA = "use_stamina";

    public const string ITEM_KEY_GOLD = "50001";
    public const string ITEM_KEY_STAMINA = "50003";
    public const string ITEM_KEY_JEWEL = "50006";
    public const string ITEM_KEY_EXP = "50007";

    /// <summary>
    /// ToIcon tries this atlas first and the next one only when it finds no sprite here, so a name
    /// in both gives the common picture.
    /// </summary>
    public const string ATLAS_COMMON = "Common";
    public const string ATLAS_INGAME_OBJECT = "IngameObject";

    public const string VFX_REWARD_POOL = "vfx_reward_pool";
    public const string VFX_REWARD_PATH = "UI/Vfx/Vfx_Reward";
    public const string VFX_COMPLETE_QUEST_RESOURCE_POOL = "vfx_complete_quest_resource_pool";
    public const string VFX_COMPLETE_QUEST_RESOURCE_PATH = "UI/Vfx/Vfx_CompleteQuestResource";
    public const string HUD_QUEST_ITEM_POOL = "hud_quest_item";
    public const string HUD_SPECIAL_QUEST_ITEM_POOL = "hud_special_quest_item";

    public const string TIME_STAMP_KEY_SPOT_REWARD_COOLTIME = "spot_reward_cooltime";
    public const string UNIQUE_EVENT_STAMP_KEY_BUBBLE_TUTORIAL = "bubble_tutorial";
}
