/*
 * Pictures the interface without a game being played: first the theme's parts together in one
 * frame, then the message popup with different buttons and rewards. Both sets begin with Stage,
 * which starts the shell and puts the board's picture in the background. Goods and Reward build
 * the larger samples that the frame of parts is filled with.
 */
using Cindra;
using Cindra.Utility;
using Mosk.UI;
using static Cindra.Kit;
using static Mosk.Engine.Views;
using Buttons = Cindra.CommonPopup.eButtonType;

namespace Mosk.Dev;

/// <summary>The theme's parts, and the message popup in each of its forms.</summary>
static class KitShots
{
    [Shots]
    static void Kit(Studio studio)
    {
        using var host = Stage(studio);
        var disabled = Button(Theme.Confirm, "yes_btn", null, 164, 52);
        // A button is disabled by a call after it is made, so this one is built ahead of the
        // layout that shows it beside two enabled ones.
        disabled.SetEnable(false);
        var bar = ProgressBar(200).With(Label(Theme.Caption, "1/3"));
        // The value is a fraction of the whole, set to agree with the caption: one of three is 1 /
        // 3f, about 0.33.
        bar.Value = 1 / 3f;
        var lit = Switch(_ => { });
        // This switch is turned on by hand; the other one in the same row is left as it is made,
        // so that the two can be compared.
        lit.SetToggle(true);

        UIManager.Instance.ShowCurtain(null);
        // The handlers are null or empty, because the parts are only looked at and nothing here is
        // clicked.
        UIManager.Instance.GetCanvas(CanvasTag.eCanvasTag.Dynamic).With(Frame("shop_title", () => { }).At(0, -40).Column(14,
            SectionHeading("notice_popup_title", 588,
                TimerPill(Label(Theme.PillText, StringUtils.GetTimeTextHMS_FIRST_2(18720)))),
            Row(12,
                Goods(Theme.PaperCard, Well().With(Picture("icons/icon_energy", 92)), Theme.Free)
                    .With(Badge().At(Anchor.TopRight, -6, -6)),
                Goods(Theme.ReadyCard, Well(Theme.ReadyWell).With(Picture("objects/light_3", 100)), Theme.Navigate),
                Goods(Theme.GoldCard, Showcase().With(Picture("icons/shop_gem_3", 110)), Theme.Confirm)
                    .With(Tag(Label(Theme.Caption, "Popular")).At(Anchor.TopLeft, 58, 6))),
            Row(24, Button(Theme.Info, "btn_update", null, 164, 52), Button(Theme.Danger, "delete", null, 164, 52), disabled),
            Row(22,
                TileButton(Theme.Navigate, "ui/backpack", "continue_btn", null),
                RoundButton(Theme.Info, "ui/mail", "close", null)
                    .With(Badge(Label(Theme.Caption, "2")).At(Anchor.TopRight, -10, -10)),
                IconButton(Theme.Navigate, "ui/gear", null),
                RoundButton("ui/info", null),
                Reward(Define.ITEM_KEY_GOLD, 120)),
            Row(40, bar, lit, Switch(_ => { })),
            EmptyState("local_push_energy_desc")));
        studio.Take(host, "kit");
    }

    [Shots]
    static void Messages(Studio studio)
    {
        // One host serves all the messages, so each has to be cleared away before the next is
        // shown.
        using var host = Stage(studio);
        Take("message-yes", "notice_service_closed", Buttons.Yes);
        Take("message-yes-no", "shop_iap_fail", Buttons.Yes | Buttons.No, new RewardAttribute(Define.ITEM_KEY_JEWEL, 40));
        Take("message-advert", "local_push_energy_desc", Buttons.Ad, new RewardAttribute(Define.ITEM_KEY_STAMINA, 25));
        // Four rewards at once, with all three buttons, make this the fullest form of the popup.
        Take("message-all", "toast_popup_noAd", Buttons.Yes | Buttons.No | Buttons.Ad,
            new(Define.ITEM_KEY_GOLD, 1200), new(Define.ITEM_KEY_JEWEL, 15), new(Define.ITEM_KEY_EXP, 8), new("13201", 1));
        Take("message-none", "toast_popup_noAd_network", Buttons.None);
        Take("message-update", "notice_update_desc", Buttons.Yes);
        Take("message-network", "notice_network_error_desc", Buttons.Yes);
        // The last message has been cleared by now, so the loading sign is pictured without a
        // popup.
        UIManager.Instance.ShowLoading();
        studio.Take(host, "loading");

        // Shows one message, takes its picture and clears the interface. A call without rewards
        // passes an empty array, which gives the popup an empty list and not null.
        void Take(string name, string text, Buttons buttons, params RewardAttribute[] rewards)
        {
            // Both captions are filled in for every message, even where no such button is wanted;
            // the flags in buttonType say which buttons the message asks for.
            UIManager.Instance.ShowPopup<CommonPopup>(new CommonPopup.Attribute
            {
                title = "notice_popup_title",
                description = text,
                button_yes = "yes_btn",
                button_no = "no_btn",
                buttonType = buttons,
                rewards = [.. rewards],
            });
            studio.Take(host, name);
            UIManager.Instance.Clear();
        }
    }

    /// <summary>
    /// The shell is started before the canvas is asked for. The caller owns the returned host and
    /// has to dispose it.
    /// </summary>
    static TestHost Stage(Studio studio)
    {
        var host = Shell.Start(studio.Host);
        UIManager.Instance.GetCanvas(CanvasTag.eCanvasTag.Background).With(Picture("scenes/board"));
        return host;
    }

    /// <summary>
    /// Builds a shop card from top to bottom: title, well with a pill at its lower edge, and price
    /// button. Sizes are fixed here, so cards with different wells still line up in a row.
    /// </summary>
    static Node Goods(CardStyle card, Node well, ButtonStyle button) => Card(card).Sized(188, 238).Column(7,
        Label(Theme.CardTitle, "Oil Lamp"),
        well.Sized(164, 120).With(Pill(Label(Theme.PillText, "3 left")).At(Anchor.Bottom, 0, 9)),
        Button(button, null).Sized(164, 52).Row(4, Picture("icons/icon_gold", 34), Label(Theme.ButtonText, "480")));

    static RewardItem Reward(string key, int count)
    {
        // The item is made empty and gets its picture and count from Set, so it has to be set
        // before it is placed.
        var item = new RewardItem();
        item.Set(new RewardAttribute(key, count));
        return item;
    }
}
