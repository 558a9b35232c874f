using Drask.Common.Network;

namespace Drask.Common;

/// <summary>
/// The developers' test scene: each button makes one call of the server API or the facade. It has no game root, no
/// translations and none of the game's error dialogs.
/// </summary>
public sealed partial class GrpcClientTest(TestSceneAccount testAccount) : Component
{
    const string PolicyCountry = "KR";

    /// <summary>Whether the start-up has come through and bound the buttons.</summary>
    public bool IsReady { get; private set; }

    static NetSettings Net => Host.Current.Service<NetSettings>();

    /// <summary>After a failed consent the terms are shown and it is asked once more.</summary>
    public async Task<bool> CheckPlenkPolicy()
    {
        if (!Net.IsMobile || await DraskHelper.Plenk_CheckPublisherPolicy(PolicyCountry) is not null)
            return true;
        DraskHelper.Plenk_OpenTermsAndPolicy(PolicyCountry);
        return await DraskHelper.Plenk_CheckPublisherPolicy(PolicyCountry) is not null;
    }

    protected override void OnCreate() => StartAsync().Forget();

    async Task StartAsync()
    {
        popupManager.Init();
        inGameWindow.SetActive(false);
        tr_LoginTypeBox.SetActive(false);
        tr_shopWindow.SetActive(false);
        text_dia.Text = text_ruby.Text = text_stone.Text = "";
        btn_TapToStart.SetEnable(false);

        await Api.WarmupAsync();
        await DraskHelper.HelperInit(Net.DevSceneAppId);
        if (DraskHelper.maintenanceInfo is { InMaintenance: true } notice)
        {
            var (start, end) = (DraskHelper.InKst(notice.StartTime), DraskHelper.InKst(notice.EndTime));
            popupManager.ShowPopup($"{notice.Message}\n maintenanceTime {start} ~ {end}", "Maintenance");
            return;
        }
        if (!await CheckPlenkPolicy())
        {
            popupManager.ShowPopup("I did not agree to the terms and conditions.", "Error");
            return;
        }
        await DraskHelper.ConfirmPendingPurchaseAsync();
        GetClientShopList();
        GetShopItemList();
        BindButtons();
        btn_TapToStart.SetEnable(IsReady = true);
    }

    void BindButtons()
    {
        Bind(btn_TapToStart, () => LoginAsync());
        Bind(btn_LoginFirebaseGuest, () => GuestLoginAsync());
        Bind(btn_LoginFirebaseGoogle, () => GoogleLoginAsync());
        Bind(btn_LoginFirebaseApple, () => AppleLoginAsync());
        btn_Logout.onClick = LogoutAsync;
        Bind(btn_Delete, () => AccountDeleteAsync());
        btn_Link.onClick = OnClickAccountLink;
        Bind(btn_Unlink, () => UnlinkAccountAsync());
        Bind(btn_Save, () => SaveJson(SampleRecords()));
        Bind(btn_Load, () => LoadMainCategory([ItemCategory, CharacterCategory]));
        btn_GetMoney.onClick = GrantFreeMoney;
        btn_ShopList.onClick = OpenShop;
        btn_ShopClose.onClick = CloseShop;
        Bind(btn_GiftList, TestGiftList);
        Bind(btn_GiftRecevice, TestGiftReceive);
        Bind(btn_GiftHistroy, TestGiftHistory);
        Bind(btn_SetPassword, TestMigrationSetPassword);
        Bind(btn_LoginPassword, TestMigrationPassword);
        Bind(btn_SetBirthday, TestSetBirthday);
        Bind(btn_SysGetMetadata, TestSystemGetMetadata);
        Bind(btn_SysCheckApp, TestCheckAppData);
        Bind(btn_RankUpdateGrade, UpdateRankGradeAsync);
        Bind(btn_RankList, RankListAsync);
        Bind(btn_RankGetGrade, GetGradeAsync);
        Bind(btn_RankUpdate, RankUpdateAsync);

        static void Bind(SUIButton button, Func<Task> action) => button.onClick = () => action().Forget();
    }
}
