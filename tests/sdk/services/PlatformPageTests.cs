/*
 * Checks the screens the SDK brings up: the consent page, terms, help, and the purchase, login and
 * advert sheets. A test starts a call, presses buttons by their visible text or goes Back through
 * the PlatformRun, and then looks at the stored consents, the sandbox's records or the texts on
 * screen. The run's culture decides the language.
 */
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Apple.Web;
using Varo.Google;
using Varo.Plenk;
using Varo.Plenk.Purchase;
using Varo.WebView;

namespace Mosk.Tests.Sdk.Services;

public class PlatformPageTests
{
    [Fact]
    public void The_consent_page_comes_up_until_it_is_agreed_to_and_an_empty_box_is_no_consent()
    {
        using var run = new PlatformRun().Init();
        Assert.Throws<VaroCancelException>(() => run.Answer(() => PlenkSdk.Terms.CheckPublisherPolicyAsync(), "Not now"));
        Assert.False(PlenkSdk.Terms.Agree);

        var consents = run.Answer(() => PlenkSdk.Terms.CheckPublisherPolicyAsync(), "Agree");

        // Agree was pressed with the advertising boxes untouched, so the terms are accepted while
        // both consents stay false.
        Assert.Equal((true, false, false), (PlenkSdk.Terms.Agree, consents.AdvertiseDay, consents.AdvertiseNight));
        Assert.Null(run.Scene.Find<AdvertisePolicyToastScript>());
        run.RestartAndInit();
        run.Await(() => PlenkSdk.Terms.CheckPublisherPolicyAsync());
        // The cancelled and the agreed visit make up the two requests; the check after the restart
        // adds none.
        Assert.Equal(2, run.CallsTo($"/game/{PlenkSettings.AppId}").Count);
    }

    [Fact]
    public void Changed_consents_reach_the_platform_and_in_korea_one_toast_confirms_them()
    {
        using var run = new PlatformRun("ko-KR").Init();
        var member = (int)run.LogInAsGuest().Member.MemberId;

        run.Await(() => PlenkSdk.Terms.SetAdvertisePolicyAsync(false, true));
        run.Await(() => PlenkSdk.Terms.SetAdvertisePolicyAsync(true, false));

        Assert.Equal((true, false), run.Sandbox.Get<PlatformMembers>().ConsentsOf(member));
        Assert.Equal((true, false), (PlenkSdk.Terms.IsAdvertiseDayAgree(), PlenkSdk.Terms.IsAdvertiseNightAgree()));
        // The whole list of texts is compared, so a toast left over from the first change would
        // fail here. The lines show the second change: day agreed, night refused.
        Assert.Equal(["2026년 03월 10일 광고성 정보 수신이\n다음과 같이 처리되었습니다.", "주간: 동의", "야간: 거부"], run.Texts);
        run.Advance(3.3);
        Assert.Empty(run.Texts);
    }

    [Fact]
    public void A_page_ends_well_however_it_is_closed_but_not_when_it_cannot_be_had()
    {
        using var run = new PlatformRun().Init();
        var member = run.LogInAsGuest().Member.MemberId;
        foreach (var open in (Func<Task>[])
            [() => PlenkSdk.Terms.OpenTermsAndPolicyAsync(), () => PlenkSdk.Terms.OpenPrivacyPolicyAsync()])
        {
            var page = open();
            run.Click(page, "Done");
            run.Await(() => page);
        }

        var help = PlenkSdk.CustomerCenter.OpenAsync(FormType.Board);
        run.Until(() => run.Texts.Any(text => text.StartsWith($"Member {member}")));
        run.Back();
        run.Await(() => help);

        run.Sandbox.Faults.Add(new CallFault { HttpStatus = 404 });
        Assert.Throws<VaroWebViewException>(() => run.Await(() => PlenkSdk.Terms.OpenPersonalPolicyAsync()));
        Assert.Null(Sheet.Top);
    }

    [Theory]
    [InlineData("ko-KR")]
    [InlineData("ko")]
    public void A_korean_device_gets_every_sheet_and_page_in_korean(string culture)
    {
        using var run = new PlatformRun(culture).Init();
        run.LogInAsGuest();
        // Holds functions and not running tasks, so that each screen opens only after the one
        // before has closed.
        Func<Task>[] screens =
        [
            () => PlenkSdk.Purchase.PurchaseAsync("mosk.gems_80"), VaroGoogle.LoginAsync, VaroAppleWithWeb.LoginAsync,
            () => PlenkSdk.Terms.OpenPrivacyPolicyAsync(), AdvertPanel.WatchAsync,
        ];

        foreach (var show in screens)
        {
            var shown = show();
            run.Until(() => Sheet.Top?.Buttons.Any() == true);
            // The first line of each text needs at least one Hangul syllable, the range from 가 to
            // 힣; the name Google is exempt.
            Assert.DoesNotContain(run.Texts, text => text != "Google" && !text.Split('\n')[0].Any(c => c is >= '가' and <= '힣'));
            run.Back();
            // Going back may end a call with an exception. Waiting for IsCompleted accepts either
            // outcome, where Await would throw.
            run.Until(() => shown.IsCompleted);
        }
    }
}
