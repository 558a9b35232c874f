/*
 * Buys products through the simulated store and follows each purchase until the platform has
 * verified it and the game has confirmed it. Until ConfirmPendingPurchaseAsync succeeds, a paid
 * purchase stays pending and is handed out again under the same PayId. The tests break this chain
 * at different points, by cancelling, failing the verification, restarting or changing the
 * environment, and check that nothing paid is lost or charged twice. Answer presses buttons on the
 * store's sheet, whereas Await expects a call to finish without any.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Http;
using Varo.Iap;
using Varo.Plenk;
using Varo.Plenk.Error;
using Varo.Plenk.Purchase;

namespace Mosk.Tests.Sdk.Services;

public class PlatformPurchaseTests
{
    const string One = "aos_sample_item_01", Two = "aos_sample_item_02";

    static PlenkPurchase Shop => PlenkSdk.Purchase;

    /// <summary>
    /// A purchase without a member throws PlenkLoginRequiredException, so most tests begin here.
    /// The caller disposes the run.
    /// </summary>
    static PlatformRun LoggedIn()
    {
        var run = new PlatformRun().Init();
        run.LogInAsGuest();
        return run;
    }

    [Theory]
    [InlineData("Buy")]
    [InlineData("Ask for approval", "Approve")]
    public void A_purchase_is_verified_and_once_confirmed_never_comes_back(params string[] clicks)
    {
        using var run = LoggedIn();
        // German writes a decimal comma. The amount sent for verification must still read 1.99 and
        // not 1,99.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        var bought = run.Answer(() => Shop.PurchaseAsync(Two, "gift"), clicks);

        Assert.Equal((true, "gift", PlenkSdk.Auth.LoggedMember!.MemberId),
            (bought.IsNew, bought.UserPayload, bought.PurchaseUserId));
        Assert.Equal("1.99", run.CallsTo("/verify").Single()["realPayAmount"]);
        Assert.DoesNotMatch($"{bought.Product.Receipt}|{bought.ReceiptId}|\"PayId\":{bought.PayId}", bought.ToString());
        Assert.True(run.Await(() => Shop.ConfirmPendingPurchaseAsync(bought.PayId)));
        // Only the first confirmation counts; repeating it returns false without throwing.
        Assert.False(run.Await(() => Shop.ConfirmPendingPurchaseAsync(bought.PayId)));
        Assert.True(run.Sandbox.Get<PlatformBilling>().FindPayment(bought.PayId)!.IsFinished);
        run.RestartAndInit();
        Assert.Empty(run.Await(Shop.GetPendingProductsAsync));
        // Once confirmed, the product can be bought again, and that is a payment of its own.
        Assert.NotEqual(bought.PayId, run.Answer(() => Shop.PurchaseAsync(Two), "Buy").PayId);
    }

    [Fact]
    public void A_purchase_that_does_not_come_about_says_why_and_leaves_nothing_to_deliver()
    {
        using var run = new PlatformRun().Init();
        Assert.Throws<PlenkLoginRequiredException>(() => run.Await(() => Shop.PurchaseAsync(One)));
        run.LogInAsGuest();

        var unknown = Assert.Throws<PlenkInvalidProductException>(() => run.Await(() => Shop.PurchaseAsync("unheard_of")));
        var cancelled = Assert.Throws<VaroCancelException>(() => run.Answer(() => Shop.PurchaseAsync(One), "Cancel"));
        // Checked before the next attempt, so that it speaks for the cancelled purchase alone.
        Assert.Empty(VaroIapPendingProduct.GetAll());
        var declined = Assert.Throws<VaroIapPurchaseException>(
            () => run.Answer(() => Shop.PurchaseAsync(One), "Decline the payment"));

        Assert.Equal(("unheard_of", "User cancelled purchase", $"PaymentDeclined, {One}"),
            (unknown.ProductId, cancelled.Message, declined.Message));
        run.RestartAndInit();
        Assert.Empty(run.Await(Shop.GetPendingProductsAsync));
    }

    [Fact]
    public void Unconfirmed_purchases_are_delivered_again_after_a_restart_under_the_same_pay_id()
    {
        using var run = LoggedIn();
        var verified = run.Answer(() => Shop.PurchaseAsync(One, "first"), "Buy");
        // The store has taken the money by the time verification fails, so "second" is paid for
        // but unknown to the game.
        run.Sandbox.Faults.Add(new CallFault { Path = "/api/billing/v2/verify", HttpStatus = 502 });
        Assert.Throws<VaroHttpException>(() => run.Answer(() => Shop.PurchaseAsync(Two, "second"), "Buy"));

        run.RestartAndInit();
        // A single refusal hits one of the two pending purchases. The other must still be
        // delivered, and the next call brings both.
        run.Sandbox.Faults.Add(new CallFault { Path = "/api/billing/v2/verify", ErrorCode = "9999", Times = 1 });
        Assert.Equal("second", run.Await(Shop.GetPendingProductsAsync).Single().UserPayload);
        var pending = run.Await(Shop.GetPendingProductsAsync);

        Assert.Equal([("first", false), ("second", false)], pending.Select(purchase => (purchase.UserPayload, purchase.IsNew)));
        Assert.Equal(verified.PayId, pending[0].PayId);
        Assert.All(pending, purchase => Assert.True(run.Await(() => Shop.ConfirmPendingPurchaseAsync(purchase.PayId))));
        Assert.Empty(run.Await(Shop.GetPendingProductsAsync));
    }

    [Fact]
    public void A_paid_purchase_outlives_a_change_of_environment_and_is_not_charged_again()
    {
        using var run = LoggedIn();
        var paid = run.Answer(() => Shop.PurchaseAsync(One), "Buy");

        run.Restart();
        // Changed between Restart and Init, so that the new environment applies from the start of
        // the run.
        PlenkSettings.Environment = PlenkEnvironment.Qa;
        run.Init().LogInAsGuest();

        // Await presses no button: the call has to return the paid purchase without another
        // payment.
        Assert.Equal(paid.PayId, run.Await(() => Shop.PurchaseAsync(One)).PayId);
        Assert.True(run.Await(() => Shop.ConfirmPendingPurchaseAsync(paid.PayId)));
    }

    [Fact]
    public void Buying_an_unconfirmed_product_again_yields_that_purchase_and_never_changes_its_payload()
    {
        using var run = LoggedIn();
        var bought = run.Answer(() => Shop.PurchaseAsync(One, "mine"), "Buy");

        // A different payload is refused, since returning the pending purchase would hide that it
        // still carries "mine". With the same payload the call returns it, no longer marked as
        // new.
        Assert.Throws<VaroIapPurchasePendingException>(() => run.Await(() => Shop.PurchaseAsync(One, "other")));
        var again = run.Await(() => Shop.PurchaseAsync(One, "mine"));

        Assert.Equal((bought.PayId, false), (again.PayId, again.IsNew));
    }

    [Fact]
    public void A_waiting_purchase_is_ended_neither_by_another_delivery_nor_by_a_second_purchase()
    {
        using var run = LoggedIn();
        run.Answer(() => Shop.PurchaseAsync(One), "Buy");
        // Deliberately not awaited: the sheet for Two stays open while the calls below run, and
        // must still be answerable at the end.
        var waiting = Shop.PurchaseAsync(Two);
        run.Until(() => Sheet.Top is not null);

        Assert.True(run.Await(Shop.RestoreAsync));
        Assert.Throws<VaroIapException>(() => run.Await(() => Shop.PurchaseAsync(One)));

        Assert.Equal(Two, run.Answer(() => waiting, "Buy").Product.Definition.Id);
    }

    [Fact]
    public void A_payment_that_the_platform_finished_is_cleared_away_before_a_new_one_and_only_once()
    {
        using var run = LoggedIn();
        var old = run.Answer(() => Shop.PurchaseAsync(One), "Buy");
        var package = VaroPurchaseExtension.PackageInfo;
        // The callback throws in the middle of the confirmation, which leaves a payment finished
        // on the platform but not yet cleared away on the device.
        Assert.Throws<IOException>(() => run.Await(() =>
            PlenkPurchaseInternal.ConfirmPendingPurchaseAsync(old.PayId, _ => throw new IOException(), package)));

        // Here the clearing callback reports false. The purchase must then give up with an
        // exception and not try again without end.
        var stuck = Assert.Throws<PlenkException>(() => run.Await(() => PlenkPurchaseInternal.PurchaseAsync(
            (product, member) => VaroIap.PurchaseAsync(product, member, null), _ => Task.FromResult(false), One, package)));
        // The regular path clears the old payment away and sells the product anew, with one press
        // of Buy.
        var fresh = run.Answer(() => Shop.PurchaseAsync(One), "Buy");

        Assert.Contains("finished purchase", stuck.Message);
        Assert.True(fresh.IsNew && fresh.PayId != old.PayId);
    }

    [Theory]
    [InlineData("en-US", "USD")]
    [InlineData("ko-KR", "KRW")]
    public void The_store_sells_every_cash_product_of_the_shop_at_its_tier(string culture, string currency)
    {
        using var run = new PlatformRun(culture).Init();
        // Maps each tier to its price in the currency under test, so that a shop row's Price,
        // which names a tier, can be turned into an amount.
        var tiers = Rows("tier").ToDictionary(row => (string)row["key"]!, row => (decimal)row[currency]!);
        var cash = Rows("shop").Where(row => (string?)row["purchaseType"] == "Cash")
            .Select(row => (Id: (string)row["google_id"]!, tiers[(string)row["Price"]!], currency)).ToList();

        // The unknown id is asked for along with the real ones and must simply be missing from the
        // result.
        var products = run.Await(() =>
            Shop.GetProductsAsync([new("unheard_of"), .. cash.Select(each => new StoreProductSpec(each.Id))]));

        // Without this, two empty lists would count as equal and the comparison would prove
        // nothing.
        Assert.NotEmpty(cash);
        Assert.Equal(cash, products.Select(product => (product.Definition.Id, product.Price, product.CurrencyCode)));

        IEnumerable<JsonNode> Rows(string sheet) =>
            JsonNode.Parse(run.Host.Assets.ReadText($"tables/{sheet}.json")!)![sheet]!.AsArray().OfType<JsonNode>();
    }
}
