/*
 * Finds the next click in the lobby, in popups and in messages. FetchEnergy only opens the way to
 * a refill; the screen that appears is handled by a later Act, through Visit or VisitLobby. No
 * plan is stored between the two: properties such as DailyWish and HasMissionReward are worked out
 * again from the record, and once they no longer hold, Visit leaves the popup. The only field
 * written here is _movesToWait.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.Simulator;
using Mosk.System;
using Mosk.UI;
using Payment = Mosk.PurchaseAttribute.ePurchaseType;

namespace Mosk.Dev;

// Away from the board. The player takes all that is free, spends gold in the daily store and gems on energy.
partial class Player
{
    static DailyMissionSystem.Attribute Missions => Record.GetDailyMissionSystem().ExportAttribute();

    static bool HasMissionReward => ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission)
        && (Missions.dailyMissionState == QuestState.ReadyComplete || Record.GetDailyMissionSystem().HaveReadyCompleteMission());

    /// <summary>
    /// The same key names the time stamp and the cooldown in seconds. Taken at 12:00 with a
    /// cooldown of 600, the reward waits again from 12:10; without a stamp it waits at once.
    /// </summary>
    static bool IsSpotRewardWaiting => Products("Spot").Any()
        && !(Record.GetTimeStampSystem().GetTime(Define.TIME_STAMP_KEY_SPOT_REWARD_COOLTIME, out var taken)
            && GameManager.GetTime() < taken.AddSeconds(Game_info.Of(Define.TIME_STAMP_KEY_SPOT_REWARD_COOLTIME).ToInt()));

    static bool CanRefill => Products("Energy").Any(CostsNothing) || CanPay(Record.GetBuyEnergySystem().GetPurchaseAttribute());

    /// <summary>
    /// The first match in table order, so an affordable gold product can come before a free one.
    /// Null when nothing suits.
    /// </summary>
    static Shop? DailyWish => Products("Daily").FirstOrDefault(product =>
        CostsNothing(product)
        || (product.PaidItemKey == Define.ITEM_KEY_GOLD && CanPay(new PurchaseAttribute(product.GetKey()))));

    bool ClaimMissions() =>
        HasMissionReward && Shown<DailyMissionButton>(Game.Window) is [var button] && Click(button, "the daily missions");

    /// <summary>
    /// Tried in order, one click a move: the shop, the energy counter, then the lobby for the spot
    /// reward. False when none is of use, which ends the visit.
    /// </summary>
    bool FetchEnergy() =>
        (DailyWish is not null && Click(TopMenu.Instance.Node.Find("Bar/Gold")!, "the shop"))
        || (CanRefill && Click(TopMenu.Instance.Node.Find("Bar/Energy")!, "the energy counter"))
        || (IsSpotRewardWaiting && Click("hud_lobby", Game.Window));

    bool VisitLobby(LobbyWindow lobby) =>
        Game.Scene.FindAll<SpotRewardUnit>(includeInactive: false) is [var reward]
            ? Click(reward, "the spot reward")
            : Click("lobby_play", lobby);

    /// <summary>
    /// Always true in the end, because Leave follows any case that fails. A popup with nothing more
    /// to take is therefore closed.
    /// </summary>
    bool Visit(SUIPanel popup) => popup switch
    {
        LevelUpPopup => Click("continue_btn", popup),
        DailyMissionPopup when HasMissionReward => Click("mission_claim", popup) || Click("mission_open_gift", popup),
        ShopPopup when DailyWish is { } wish =>
            Buy(Shown<DailyStoreItem>(popup).Single(item => item.DailyItemKey == wish.GetKey())),
        // The cheapest refill stands first.
        BuyEnergyPopup when CanRefill && Record.GetCurrentLife() == 0 => Buy(popup),
        _ => false,
    } || Leave(popup.GetType().Name);

    /// <summary>Agrees to a notice or an advert, and declines a question.</summary>
    bool Answer(CommonPopup popup)
    {
        var message = popup.Message!;
        // Act answers sheets and messages before it counts down, so those moves use up none of the
        // wait. From 15, the next fifteen other moves do nothing and the sixteenth acts.
        if (message.description == "toast_popup_noAd")
            _movesToWait = AdvertPatience;
        return message.buttonType switch
        {
            CommonPopup.eButtonType.Ad => Click("btn_watch_advert", popup),
            CommonPopup.eButtonType.Yes when message.button_yes is { } yes => Click(yes, popup),
            _ => false,
        } || Leave($"the message \"{message.description}\"");
    }

    /// <summary>Sits through an advert, and closes anything else.</summary>
    bool Answer(Sheet sheet) => sheet.Buttons.Contains(AdvertPanel.CloseEarly)
        || Click(sheet.Node.GetInChildren<PopupFrame>()!.CloseButton!, $"to close \"{sheet.Title}\"");

    /// <summary>False when the card shows no price: the shop restocks as it opens, not at midnight.</summary>
    bool Buy(IElement card) =>
        Shown<PurchaseButton>(card) is [var price, ..] && Click(price, $"the price in {card.GetType().Name}");

    /// <summary>False when the panel does not show that text.</summary>
    bool Click(string textKey, IElement panel) =>
        Shown<Label>(panel).Find(label => label.Text == textKey.ToLocalization()) is { } label && Click(label, textKey);

    bool Leave(string what)
    {
        hand.Back(what);
        return true;
    }

    /// <summary>
    /// Inactive elements are left out, so the list patterns of the callers count only active ones.
    /// </summary>
    static List<T> Shown<T>(IElement parent) where T : class => parent.Node.GetAllInChildren<T>(includeInactive: false);

    /// <summary>
    /// Sold-out products are dropped here, so no caller has to check the remaining count.
    /// </summary>
    static IEnumerable<Shop> Products(string shelf) =>
        TableManager.Instance.GetList<Shop>().Values.Where(product => product.ShopType == shelf && product.CountRemaining() > 0);

    /// <summary>
    /// An advert counts as free, since it takes nothing from the inventory.
    /// </summary>
    static bool CostsNothing(Shop product) => product.PurchaseType is Payment.Free or Payment.Ad;

    static bool CanPay(PurchaseAttribute purchase) => Record.GetInventory().GetCount(purchase.PaidItemKey) >= purchase.Price;
}
