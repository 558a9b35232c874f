/*
 * Drives the sample scene by its buttons, popups and sign-in sheets against a sandbox server, and
 * checks the texts on screen, the log and the calls the server receives. Each test makes its own
 * Play, or a bare TestHost for the toast, and disposes of it at the end. The buttons only start
 * work that ends later, so the tests use Until to let the game run on till a condition holds.
 * Troubles that a test provokes in the log are announced with Log.Expect first. Faults added to
 * the sandbox shape the answer to the path they name.
 */
using System.Collections.Concurrent;
using Drask;
using Drask.Common;
using Mosk.Desktop;
using Mosk.Sandbox;
using Mosk.Simulator;

namespace Mosk.Tests.DevScene;

public class TestSceneTests
{
    [Fact]
    public void The_gift_system_and_rank_buttons_show_the_servers_answers()
    {
        using var game = Play.InTestScene();
        game.LogInToTestScene();
        (string Button, string Title, string Text)[] answers =
        [
            ("Gift history", "Response", "{ }"),
            ("Gift list", "Response", "\"giftId\""),
            ("Receive gifts", "Response", "\"receivedGiftIds\""),
            ("Gift history", "Response", "\"ReceivedTime\""),
            ("Set birthday", "Response", "{"),
            ("Metadata", "Response", "{ }"),
            ("Check app", "Response", "{ }"),
            ("Add score", "Update Fail", "Unregistered"),
            ("Set grade", "UpdateGrade", "UpdateGrade Success"),
            ("Get grade", "GetGrade", "\"boss_1\""),
            ("Add score", "Update", "RankUpdate Success"),
            ("Add score", "Update", "RankUpdate Success"),
            ("Rank list", "List", "myRank : 2[600]\nprofile : Fern Rank : 1[1000]\nprofile : sampleUser Rank : 2[600]\n"),
        ];

        // The rows share one login and build on each other, so their order matters. The gift
        // history is empty until gifts are received and shows a ReceivedTime afterwards; a score
        // is refused as Unregistered until a grade is set; two accepted scores then put the user
        // at 600, second behind 1000. Each popup is closed before the next button is pressed.
        foreach (var (button, title, text) in answers)
        {
            var popup = game.Ask(button);
            Assert.Equal(title, popup.Title.Text);
            Assert.Contains(text, popup.Message.Text);
            game.Click("Close");
        }
    }

    [Fact]
    public void A_purchase_is_reported_and_records_and_money_are_there_at_the_next_automatic_login()
    {
        using var game = Play.InTestScene();
        game.LogInToTestScene();
        var user = UserLine(game);
        game.Click("Save");
        game.Click("Get money");
        game.Until(() => game.Texts.Contains("[F]300[P]0"));

        game.Click("Shop");
        game.Click("Close");
        game.Click("Shop");
        game.Click("sample_item_03");
        game.AnswerSheet("Buy");
        // The product is matched by the id in the log, aos_sample_item_02, which differs from the
        // button's sample_item_03.
        game.Until(() => game.Log.Lines.Any(line => line.StartsWith("PurchaseAsync suc") && line.Contains("aos_sample_item_02")));
        Assert.Null(Sheet.Top);

        game.Restart();
        game.Until(() => game.TestScene.IsReady);
        // No provider is chosen after the restart: the stored login must be enough to bring back
        // the same user.
        game.Click("Tap to start");
        game.Until(() => game.Texts.Contains("Load"));
        Assert.Equal(user, UserLine(game));
        // Compares the whole list in order, so a lost, doubled or misplaced record fails as well
        // as a wrong amount.
        Assert.Equal(["[F]100[P]0", "[F]200[P]0", "[F]300[P]0"], game.Texts.Where(text => text.StartsWith('[')));
        game.Click("Load");
        game.Until(() => game.Log.Has("SampleCharacter Index = 1000004 Type = 5"));
        game.Until(() => game.Log.Has("SampleItem Index = 100004 Amount = 1500"));
    }

    // The scene has no title, whose login would open a new session: after a refusal that asks for one, it keeps its own.
    [Fact]
    public void A_refusal_that_would_send_the_game_to_the_title_leaves_the_scene_its_session()
    {
        using var game = Play.InTestScene();
        game.LogInToTestScene();
        game.Log.Expect("SaveAsync Error");
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Save", Times = 1, ErrorCode = "2004", ErrorAction = "title" });
        var saves = 0;
        // Counts every request from here on, not saves alone, so a new login between the two saves
        // would count too. Interlocked guards the count because the handler may run on a server
        // thread.
        game.Sandbox.Received += request => Interlocked.Increment(ref saves);

        game.Click("Save");
        game.Until(() => game.Log.Has("SaveAsync Error"));
        game.Click("Save");

        game.Until(() => saves == 2);
        Assert.Single(game.Log.Lines, line => line.StartsWith("SaveAsync Error"));
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void An_account_is_found_again_after_a_logout_and_can_be_unlinked(string provider)
    {
        using var game = Play.InTestScene();
        game.Log.Expect("로그인하지 않았음.", "Account Link Status 1 : 1");
        game.LogInToTestScene(provider);
        var user = UserLine(game);

        game.Click("Log out");
        Assert.Equal("Not Login", game.Ask("Unlink").Message.Text);
        game.Back();
        // A guest plays in between, so the match further down cannot come from a session that was
        // simply left in place.
        game.LogInToTestScene("Guest");
        Assert.NotEqual(user, UserLine(game));
        game.Click("Log out");
        game.LogInToTestScene(provider);
        Assert.Equal(user, UserLine(game));

        // An account's only provider stays; it goes once there is a second.
        game.Click("Unlink");
        game.Until(() => game.Log.Has("Account Link Status 1 : 1"));
        // Links the other provider. The task is awaited only after the sheet is answered, as it
        // cannot finish before that.
        var link = provider == "Google" ? DraskHelper.LinkFirebaseAppleAsync() : DraskHelper.LinkFirebaseGoogleAsync();
        game.AnswerSheet("Continue as Wren Tester");
        Assert.True(game.Await(() => link).isSuccess);
        game.Click("Unlink");
        game.Until(() => game.Log.Has($"UnlinkFirebase{provider} Success\nTrue"));
    }

    [Fact]
    public void A_sign_in_right_after_a_logout_waits_for_the_platform_and_finds_the_same_game()
    {
        using var game = Play.InTestScene();
        game.LogInToTestScene("Google");
        var user = UserLine(game);

        // Holds the logout's answer back for a second, so that the sign-in below starts while it
        // is still on its way.
        game.Sandbox.Faults.Add(new CallFault { Path = "/api/accounts/v3/firebase/logout", Times = 1, DelaySeconds = 1 });
        game.Click("Log out");
        game.LogInToTestScene("Google");
        Assert.Equal(user, UserLine(game));
    }

    [Fact]
    public void A_guest_links_takes_over_the_test_account_and_deletes_it_and_no_secret_shows()
    {
        using var game = Play.InTestScene();
        game.Log.Expect("연결된 플랫폼이 없습니다.", "삭제할 계정정보가 없습니다.");
        game.LogInToTestScene();
        Assert.Equal("There are no linked accounts.", game.Ask("Unlink").Message.Text);
        game.Click("Close");

        game.Click("Link");
        Assert.Equal(["Google"], game.Texts.Intersect(["Guest", "Google", "Apple"]));
        game.LogInToTestScene("Google");

        var paths = new ConcurrentBag<string>();
        game.Sandbox.Received += request => paths.Add(request.Path);
        game.Click("Set password");
        Assert.Equal("Logged in as test-account", game.Ask("Log in by password").Message.Text);
        Assert.Contains("/api.Migration/SetPassword", paths);
        // Read after the password login, so these are the tokens of the session then in use.
        string[] secrets =
        [
            DraskHelper.firebaseIdToken, DraskHelper.firebaseCustomToken, DraskHelper.plenkLoginInfo!.plenk_AccToken,
            game.Sandbox.TestAccountPassword,
        ];
        Assert.DoesNotContain(game.Log.Lines.Concat(game.Texts), line => secrets.Any(line.Contains));
        game.Click("Close");

        game.Click("Delete");
        game.Until(() => paths.Contains("/api.Auth/Delete"));
        game.Click("Log out");
        Assert.Equal("Account information is missing.", game.Ask("Delete").Message.Text);
    }

    [Fact]
    public void Maintenance_ends_the_start_up_with_its_hours_in_Korean_time()
    {
        using var game = new Play(new() { Scene = StartScene.Dev, Configure = settings => settings.Faults.Maintenance = true });
        game.Until(() => game.SamplePopup is not null);

        // Korea is nine hours ahead of UTC, with no summer time. The popup cuts both ends to the
        // full hour: 15:20 UTC on the 1st is 00:20 on the 2nd there, shown as 00:00 ~ 01:00 on the
        // 2nd.
        var start = game.Clock.GetUtcNow().AddHours(9);
        Assert.EndsWith($"\n maintenanceTime {start:yyyy'/'MM'/'dd HH}:00 ~ {start.AddHours(1):yyyy'/'MM'/'dd HH}:00",
            game.SamplePopup!.Message.Text);
        Assert.False(game.TestScene.IsReady);
    }

    [Theory]
    [InlineData("Agree", null)]
    [InlineData("Not now", "I did not agree to the terms and conditions.")]
    public void A_refused_consent_is_asked_for_once_more(string secondAnswer, string? message)
    {
        using var game = new Play(new() { Scene = StartScene.Dev });
        game.Log.Expect("CheckPublisherPolicyAsync - ");
        game.AnswerSheet("Not now");
        game.Until(() => game.Log.Has("CheckPublisherPolicyAsync - "));
        game.AnswerSheet(secondAnswer);

        game.Until(() => game.TestScene.IsReady || game.SamplePopup is not null);
        // No popup gives null, the expected message when the second answer is Agree.
        Assert.Equal(message, game.SamplePopup?.Message.Text);
    }

    [Fact]
    public void A_toast_shown_twice_hides_two_seconds_after_the_first_time()
    {
        using var host = new TestHost();
        var popups = new SamplePopupManager();
        host.Scene.AddCanvas("Test", 0).With(popups);
        popups.Init();

        // The second toast replaces the text but does not start the time anew: shown at 1.5
        // seconds, it is gone at 2.1, after only 0.6 of its own.
        popups.ShowToast("first");
        host.Advance(1.5);
        popups.ShowToast("second");
        Assert.Equal(["second"], host.Texts);
        host.Advance(0.6);
        Assert.Empty(host.Texts);
    }

    static string UserLine(Play game) => game.Texts.Single(text => text.StartsWith("UserID : "));
}
