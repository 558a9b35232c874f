/*
 * Runs one booted host through a gem purchase, five platform pages and a consent toast, with a
 * picture of each. The calls that open a sheet are started first and awaited last, because a sheet
 * must be pressed before its task can end. Walk presses a given button of a sheet, and Page
 * presses the first one and then awaits the task.
 */
using Mosk.Desktop;
using Mosk.Simulator;
using Varo.Plenk;
using Varo.Plenk.Auth.Firebase;
using Varo.Plenk.Purchase;

namespace Mosk.Dev;

static class PlatformShots
{
    /// <summary>The store's sheets, the platform's pages and the consent toast.</summary>
    [Shots]
    static void StoreAndPages(Studio studio)
    {
        using var host = new TestHost(studio.Host with { Boot = host => Wiring.ProvideServices(host, new Settings()) });
        host.Await(PlenkSdk.InitAsync);
        host.Await(PlenkSdk.Auth.LoginByFirebaseGuestAsync);

        // Awaiting here would block, since two sheets need a press first: button 1 on the store's,
        // then button 0 on the approval.
        var purchase = PlenkSdk.Purchase.PurchaseAsync("mosk.gems_480");
        Walk("store", button: 1);
        Walk("store-approval", button: 0);
        host.Await(() => purchase);

        Page("terms", PlenkSdk.Terms.OpenTermsAndPolicyAsync());
        Page("privacy", PlenkSdk.Terms.OpenPrivacyPolicyAsync());
        Page("personal", PlenkSdk.Terms.OpenPersonalPolicyAsync());
        Page("help", PlenkSdk.CustomerCenter.OpenAsync(FormType.Board));
        Page("consent", PlenkSdk.Terms.CheckPublisherPolicyAsync());

        PlenkUi.ShowAdvertisePolicyToast(adDayAgree: true, adNightAgree: false);
        studio.Take(host, "consent-toast", settleSeconds: 1.5);

        void Walk(string name, int button)
        {
            host.Until(() => Sheet.Top is not null);
            studio.Take(host, $"sheet-{name}");
            host.Click(Sheet.Top!.Buttons.ElementAt(button));
        }

        void Page(string name, Task shown)
        {
            // A sheet can be up before it has buttons, and First() below would throw on none.
            host.Until(() => Sheet.Top?.Buttons.Any() == true);
            studio.Take(host, $"page-{name}");
            Sheet.Top!.Press(Sheet.Top.Buttons.First());
            host.Await(() => shown);
        }
    }
}
