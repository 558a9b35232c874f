namespace Drask.Common;

public partial class GrpcClientTest
{
    const float ContentWidth = 588, Gap = 10;

    SamplePopupManager popupManager = null!;
    SampleShopData[] sampleShopDatas = [];
    Node inGameWindow = null!, tr_LoginTypeBox = null!, tr_shopWindow = null!;
    Label text_UID = null!, text_dia = null!, text_ruby = null!, text_stone = null!;
    SUIButton btn_TapToStart = null!;
    SUIButton btn_LoginFirebaseGuest = null!, btn_LoginFirebaseGoogle = null!, btn_LoginFirebaseApple = null!;
    SUIButton btn_Logout = null!, btn_Delete = null!, btn_Link = null!, btn_Unlink = null!;
    SUIButton btn_Save = null!, btn_Load = null!, btn_GetMoney = null!, btn_ShopList = null!, btn_ShopClose = null!;
    SUIButton btn_GiftList = null!, btn_GiftRecevice = null!, btn_GiftHistroy = null!;
    SUIButton btn_SetPassword = null!, btn_LoginPassword = null!;
    SUIButton btn_SetBirthday = null!, btn_SysGetMetadata = null!, btn_SysCheckApp = null!;
    SUIButton btn_RankUpdateGrade = null!, btn_RankList = null!, btn_RankGetGrade = null!, btn_RankUpdate = null!;

    protected override Node Build() => Group(
        Picture("scenes/title").Fill(),
        Shape(Theme.Dim.Faded(0.45f)).Fill(),
        Titled("Test scene", Frame(null, null)).At(0, -24).Column(14,
            StatusCard(),
            btn_TapToStart = Button(Theme.Confirm, null).Sized(300, 72).Row(0, Label(Theme.ButtonText, "Tap to start")),
            tr_LoginTypeBox = Section("Log in",
                btn_LoginFirebaseGuest = Call("Guest", Theme.Confirm),
                btn_LoginFirebaseGoogle = Call("Google", Theme.Confirm),
                btn_LoginFirebaseApple = Call("Apple", Theme.Confirm)),
            inGameWindow = Actions()),
        tr_shopWindow = ShopWindow(),
        popupManager = new SamplePopupManager()).Fill();

    Node StatusCard() => Card().Wide(ContentWidth).Column(10,
        text_UID = Label(Theme.CardTitle, "Not logged in").AtMost(ContentWidth - 32),
        Row(Gap, Balance("Dia", out text_dia), Balance("Ruby", out text_ruby), Balance("Stone", out text_stone)))
        .Padded(new Insets(14, 14, 14, 20));

    Node Actions() => Column(14,
        Section("Account",
            btn_Link = Call("Link"), btn_Unlink = Call("Unlink"),
            btn_Logout = Call("Log out"), btn_Delete = Call("Delete", Theme.Danger)),
        Section("Password", btn_SetPassword = Call("Set password"), btn_LoginPassword = Call("Log in by password")),
        Section("Data and money",
            btn_Save = Call("Save"), btn_Load = Call("Load"),
            btn_GetMoney = Call("Get money", Theme.Free), btn_ShopList = Call("Shop", Theme.Free)),
        Section("Gifts",
            btn_GiftList = Call("Gift list"), btn_GiftRecevice = Call("Receive gifts"), btn_GiftHistroy = Call("Gift history")),
        Section("System",
            btn_SetBirthday = Call("Set birthday"), btn_SysGetMetadata = Call("Metadata"), btn_SysCheckApp = Call("Check app")),
        Section("Ranks",
            btn_RankUpdateGrade = Call("Set grade"), btn_RankGetGrade = Call("Get grade"),
            btn_RankUpdate = Call("Add score"), btn_RankList = Call("Rank list")),
        Label(Theme.Body, "Loaded records and failed calls go to the log."));

    Node ShopWindow() => Shape(Theme.Dim).Fill().Blocking().Having(new BackCatcher(CloseShop)).With(
        Titled("Sample shop", Frame(null, null)).Column(22,
            Grid(3, 14, sampleShopDatas =
                [.. Enumerable.Range(1, 6).Select(size => new SampleShopData($"icons/shop_gem_{size}"))]),
            Label(Theme.Body, "Every button buys the same sample product."),
            btn_ShopClose = Button(Theme.Navigate, null).Row(0, Label(Theme.ButtonText, "Close"))));

    static PopupFrame Titled(string title, PopupFrame frame)
    {
        frame.Title.Text = title;
        return frame;
    }

    static Node Balance(string currency, out Label amount) => Well().Sized(180, 58).With(
        Label(Theme.Body with { Size = 16 }, currency).At(0, 13),
        amount = Label(Theme.CardTitle).AtMost(164).At(0, -11));

    /// <summary>A heading over buttons that share the width.</summary>
    static Node Section(string heading, params SUIButton[] buttons)
    {
        foreach (var button in buttons)
            button.Wide((ContentWidth + Gap) / buttons.Length - Gap);
        return Column(4, SectionHeading(heading, ContentWidth), Row(Gap, buttons));
    }

    static ThemedButton Call(string caption, ButtonStyle? style = null) =>
        Button(style ?? Theme.Navigate, null).Named(caption).Tall(52).Row(0, Label(Theme.SmallButtonText, caption));
}
