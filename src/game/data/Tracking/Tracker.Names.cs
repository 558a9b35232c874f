namespace Mosk;

// The vocabulary that every sender shares.
partial class Tracker
{
    public const string PARAM_SUBJECT = "af_param_1";
    public const string PARAM_QUANTITY = "af_quantity";
    public const string PARAM_PRICE = "af_price";
    public const string PARAM_LEVEL = "af_level";
    public const string PARAM_CURRENCY = "af_currency";
    public const string PARAM_REVENUE = "af_revenue";

    public const string AF_APP_OPENED = "af_app_opened";
    public const string NRU_01_APP_OPENED = "nru_01_app_opened";
    public const string NRU_02_TERMS_AGREE = "nru_02_terms_agree";
    public const string AF_COMPLETE_REGISTRATION = "af_complete_registration";
    public const string NRU_03_AF_GUEST_LOGIN = "nru_03_af_guest_login";
    public const string AF_LOGIN = "af_login";

    public const string NRU_04_TUTO_PLAY_GENERATE = "nru_04_tuto_play_generate";
    public const string NRU_TUTO_PLAY_MERGE_1 = "nru_tuto_play_merge_1";
    public const string NRU_TUTO_PLAY_MERGE_1_COMPLETE = "nru_tuto_play_merge_1_complete";
    public const string AF_TUTORIAL_COMPLETION = "af_tutorial_completion";
    public const string NRU_TUTO_PLAY_TASK_1_COMPLETE = "nru_tuto_play_task_1_complete";

    public const string NRU_PLAY_TASK02_START = "nru_play_task02_start";
    public const string NRU_PLAY_TASK02_END = "nru_play_task02_end";
    public const string NRU_PLAY_TASK03_START = "nru_play_task03_start";
    public const string NRU_PLAY_TASK03_END = "nru_play_task03_end";
    public const string NRU_PLAY_TASK04_START = "nru_play_task04_start";
    public const string NRU_PLAY_TASK04_END = "nru_play_task04_end";
    public const string NRU_PLAY_TASK05_START = "nru_play_task05_start";
    public const string NRU_PLAY_TASK05_END = "nru_play_task05_end";
    public const string NRU_PLAY_TASK06_START = "nru_play_task06_start";
    public const string NRU_PLAY_TASK06_END = "nru_play_task06_end";

    public const string TASK_START = "task_start";
    public const string QUEST_COMPLETE = "quest_complete";
    public const string SPEND_ENERGY_PER_TASK = "spend_energy_per_task";
    public const string LEVEL_UP = "level_up";

    public const string SHOP_PURCHASE_TRY = "shop_purchase_try";
    public const string AF_PURCHASE = "af_purchase";
    public const string SHOP_PURCHASE_SUCCESS = "shop_purchase_success";
    public const string SPEND_GEM_SHOP_ITEM = "spend_gem_shop_item";
    public const string AD_GETENERGY_TRY = "ad_getEnergy_try";
    public const string AD_GETENERGY_SUCCESS = "ad_getEnergy_success";
    public const string SPEND_GEM_BUY_ENERGY = "spend_gem_buy_energy";

    public const string AD_SPOTGEM_TRY = "ad_spotGem_try";
    public const string AD_SPOTGEM_SUCCESS = "ad_spotGem_success";
    public const string EARN_GEM_SPOT_REWARD = "earn_gem_spot_reward";
    public const string SPOT_REWARD_GOLD = "spot_reward_gold";
    public const string EARN_GOLD_SPOT_REWARD = "earn_gold_spot_reward";
    public const string SPOT_REWARD_ENERGY = "spot_reward_energy";
    public const string EARN_ENERGY_SPOT_REWARD = "earn_energy_spot_reward";

    public const string AD_BUBBLE_TRY = "ad_bubble_try";
    public const string AD_BUBBLE_SUCCESS = "ad_bubble_success";
    public const string SPEND_GEM_BUY_BUBBLE = "spend_gem_buy_bubble";
    public const string SPEND_GEM_SKIP_UNLOCK = "spend_gem_skip_unlock";
    public const string SPEND_GEM_SKIP_RECHARGE = "spend_gem_skip_recharge";
    public const string EARN_GOLD_INGAME = "earn_gold_ingame";
    public const string EARN_GEM_INGAME = "earn_gem_ingame";

    public const string INVENTORY_BUY1 = "Inventory_buy1";
    public const string INVENTORY_BUY2 = "Inventory_buy2";
    public const string INVENTORY_BUY3 = "Inventory_buy3";
    public const string INVENTORY_BUY4 = "Inventory_buy4";
    public const string INVENTORY_BUY5 = "Inventory_buy5";
    public const string SPEND_GOLD_INVENTORY = "spend_gold_inventory";
}
