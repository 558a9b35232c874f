/*
 * Drives the platform calls of DraskHelper and PlenkSDKManager against the sandbox and checks them
 * mainly by the log lines they leave. One started game serves the whole test, so the steps share
 * its log and its sheet.
 */
using Drask;
using Mosk.Sandbox;
using Mosk.Simulator;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

public class PlatformCallTests
{
    [Fact]
    public void Each_page_and_check_leaves_its_outcome_in_the_log()
    {
        using var game = Start();
        Assert.Equal(new(), DraskHelper.Plenk_GetTermsInfo());
        (Action Open, string Name)[] pages =
        [
            (() => DraskHelper.Plenk_OpenTermsAndPolicy("KR"), "OpenTermsAndPolicy"),
            (() => DraskHelper.Plenk_OpenPrivacyPolicy("KR"), "OpenPrivacyPolicy"),
            (() => DraskHelper.Plenk_OpenPersonalPolicy("KR"), "OpenPersonalPolicy"),
            (PlenkSDKManager.Instance.OpenCS, "OpenCustomerCenter"),
        ];
        foreach (var (open, name) in pages)
        {
            open();
            game.Until(() => Sheet.Top?.Buttons.Any() == true);
            game.Back();
            // Waiting for the sheet to be gone as well keeps the next page's wait from being met
            // by this page's buttons.
            game.Until(() => game.Log.Has($"[Drask_PlenkSDK] Success\n{name}") && Sheet.Top is null);
        }

        DraskHelper.Plenk_SetAdvertisePolicy(true, false);
        game.Until(() => game.Log.Has("[Drask_PlenkSDK] Update Advertise, Day: True, Night: False"));
        DraskHelper.Plenk_CheckInspection();
        // The brace tells this result from the pages' entries, where a page name follows the same
        // success line.
        game.Until(() => game.Log.Has("[Drask_PlenkSDK] Success\n{"));
        game.Await(() => DraskHelper.GetProductsAsync(["mosk.gems_80"]));
        Assert.True(game.Await(DraskHelper.RestoreAsync));

        game.Log.Expect("[Drask_PlenkSDK][VaroWebViewException]");
        game.Sandbox.Faults.Add(new CallFault { HttpStatus = 404 });
        PlenkSDKManager.Instance.OpenCS();
        game.Until(() => game.Log.Has("[Drask_PlenkSDK][VaroWebViewException]"));
    }
}
