/*
 * Exercises the sandbox game server through the real client: saves, tokens, maintenance, money,
 * gifts, ranking, account migration and purchases. The rig logs users in and wraps the calls: Call
 * returns a successful answer, and Refusal returns the error code of a failed one. Calls act for
 * the user who logged in last, so the order of NewUser and LogIn decides whose data a line
 * touches. The rig is new for each test case, which is why some tests can count whole tables.
 */
using Drask.Common.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Google.Protobuf.Reflection;
using Grpc.Core;
using Mosk.Sandbox;
using Mosk.Tests.Net;
using Schema = Drasks.Common.Proto.Api;

namespace Mosk.Tests.Sandbox;

public sealed class GameServerTests : IDisposable
{
    const string Season = "boss_season_1";

    readonly ApiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The two sizes are 79 and 53,889 bytes of UTF-8, so a short and a long record both make the
    /// trip in non-ASCII text.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(5000)]
    public void A_record_comes_back_after_a_restart_and_only_to_its_user(int words)
    {
        var record = string.Join(' ', Enumerable.Range(0, words).Select(number => $"씨앗{number}"));
        var owner = _rig.NewUser();
        // Saved first to be overwritten: the same category pair holds one record, which Single
        // confirms below.
        Save("old");
        Save(record);

        _rig.Host.Restart();
        _rig.NewUser();
        // A record that does not exist loads as empty text and not as an error.
        Assert.Equal("", Load());
        Assert.Empty(_rig.Call(() => Api.Data.LoadMainCategoryAsync(["player_data"])).LoadDataInfos);

        _rig.LogIn(owner.CustomToken);
        Assert.Equal(record, Load());
        // The "item" category has nothing saved and adds no entry to the answer.
        Assert.Equal(
            record, _rig.Call(() => Api.Data.LoadMainCategoryAsync(["player_data", "item"])).LoadDataInfos.Single().Data);
    }

    [Fact]
    public void Forged_and_misused_tokens_are_refused()
    {
        // The thief is created second and so is the one logged in; the auth token read on the next
        // line is theirs.
        var (victim, thief) = (_rig.NewUser(), _rig.NewUser());
        // Puts the first part of the victim's token in front of the rest of the thief's, so the
        // parts no longer belong together.
        var renamed = victim.CustomToken.Split('.')[0] + "." + Api.GetAuthToken()!.Split('.', 2)[1];

        // The thief's custom token is genuine but meant for logging in, so it must not pass as an
        // auth token.
        Assert.All(["", "junk", thief.CustomToken, renamed], token =>
        {
            Api.SetAuthToken(token);
            Assert.Equal("2004", _rig.Refusal(() => Api.Data.LoadMoneyAsync()));
        });
        // Each of the three logins spoils a different argument and keeps the other two usable, so
        // each check is proved on its own.
        Assert.Equal("2004", _rig.Refusal(() => Api.Auth.LoginAsync(_rig.IdToken(), "junk", "-1")));
        Assert.Equal("2004", _rig.Refusal(() => Api.Auth.LoginAsync("junk", thief.CustomToken, "-1")));
        Assert.Equal("2004", _rig.Refusal(() => Api.Auth.LoginAsync(_rig.IdToken(), thief.CustomToken, "junk")));
    }

    [Fact]
    public void Every_method_but_those_that_lead_to_a_login_wants_the_auth_token()
    {
        ServiceDescriptor[] services =
        [
            Schema.Auth.Descriptor, Schema.Data.Descriptor, Schema.Gift.Descriptor, Schema.Master.Descriptor,
            Schema.Migration.Descriptor, Schema.Rank.Descriptor, Schema.Shop.Descriptor, Schema.System.Descriptor,
        ];
        // Passes bytes through untouched, so one generic call fits any method without its message
        // types. An empty array is a valid empty message.
        var raw = Marshallers.Create<byte[]>(bytes => bytes, bytes => bytes);
        var invoker = Api.Instance.GetChannel().CreateCallInvoker();

        // The expected names follow the order of the services above and of the methods in their
        // schema, so a reordered schema fails here too.
        Assert.Equal(
            [
                "api.Auth.Create", "api.Auth.Login", "api.Master.Get", "api.Migration.Execute", "api.Migration.MigratePassword",
                "api.Migration.MigrateApple", "api.Migration.MigrateGoogle", "api.System.Check", "api.System.GetMetadata",
                "api.System.GetServerTime",
            ],
            services.SelectMany(service => service.Methods).Where(LetsAStrangerIn).Select(method => method.FullName));

        // No user has logged in here. A method counts as open unless it is unimplemented or
        // refused for its token, so one that merely dislikes the empty request still counts.
        bool LetsAStrangerIn(MethodDescriptor schema)
        {
            var method = new Method<byte[], byte[]>(MethodType.Unary, schema.Service.FullName, schema.Name, raw, raw);
            using var call = invoker.AsyncUnaryCall(method, host: null, new CallOptions(), []);
            // Failure is expected of most calls, so the exception is swallowed. The wait itself is
            // needed, as GetStatus throws while a call is still running.
            Record.Exception(() => _rig.Host.Await(() => Wait.Outside(call.ResponseAsync)));
            var status = call.GetStatus();
            return status.StatusCode != StatusCode.Unimplemented && status.Detail != "The auth token is not valid.";
        }
    }

    [Fact]
    public void A_deleted_account_is_gone_with_its_data_even_when_the_answer_was_lost()
    {
        var account = _rig.NewUser();
        Save("record");
        // The first deletion is carried out but its answer is lost, so the client's repeat meets
        // an account that is already gone and must still succeed.
        _rig.Sandbox.Faults.Add(new CallFault { Times = 1, DropAnswer = true });

        Assert.NotNull(_rig.Call(() => Api.Auth.DeleteAsync("", "")));

        // The code is 2006 and not the 2004 of a bad token: the tokens still check out, but their
        // account no longer exists.
        Assert.Equal("2006", _rig.Refusal(() => Api.Data.LoadMoneyAsync()));
        Assert.Equal("2006", _rig.Refusal(() => Api.Auth.LoginAsync(_rig.IdToken(), account.CustomToken, "-1")));
        Assert.Equal(0, _rig.Sandbox.Database.Number($"SELECT count(*) FROM game_saves"));
    }

    [Fact]
    public void In_maintenance_only_the_system_check_answers()
    {
        _rig.NewUser();
        Assert.False(_rig.Call(() => Api.System.CheckAsync("", "")).MaintenanceInfo.InMaintenance);

        _rig.Sandbox.Faults.Maintenance = true;

        Assert.True(_rig.Call(() => Api.System.CheckAsync("", "")).MaintenanceInfo.InMaintenance);
        Assert.Equal("1004", _rig.Refusal(() => Api.Data.LoadMoneyAsync()));
        // Master.Get needs no login, so this shows that maintenance also stops the open methods.
        Assert.Equal("1004", _rig.Refusal(() => Api.Master.GetAsync()));
    }

    [Fact]
    public void Money_adds_up_and_a_refused_change_leaves_every_balance_as_it_was()
    {
        _rig.NewUser();
        _rig.Call(() => Api.Data.UpdateFreeMoneyAsync(100, 200, 300, "test"));
        _rig.Call(() => Api.Data.UpdateMoneyAsync(-40, 0, 1, ""));
        // The first amount would overflow on top of 60. The 1 for the third balance came in the
        // same request and must be dropped with it, leaving 301 and not 302.
        Assert.Equal("2001", _rig.Refusal(() => Api.Data.UpdateMoneyAsync(long.MaxValue, 0, 1, "")));

        Assert.Equal(
            new LoadMoneyResponse { FreeDiaAmount = 60, FreeRubyAmount = 200, FreeStoneAmount = 301 },
            _rig.Call(() => Api.Data.LoadMoneyAsync()));
    }

    [Fact]
    public void A_gift_is_received_once_and_moves_to_the_history()
    {
        _rig.NewUser();
        var gifts = _rig.Call(() => Api.Gift.ListAsync(GiftSortType.PostedDatetime, true)).Gifts;
        var ids = gifts.Select(gift => gift.GiftId).ToList();

        Assert.Equal(["seeds", "welcome"], ids);
        // Repeated ids and an unknown one do not fail the request, and receiving the same gifts
        // again below leaves the balance at 500.
        Assert.Equal(500, _rig.Call(() => Api.Gift.ReceiveAsync([.. ids, .. ids, "unknown"])).FreeStoneAfterAmount);
        Assert.Equal(500, _rig.Call(() => Api.Gift.ReceiveAsync(ids)).FreeStoneAfterAmount);
        Assert.Empty(_rig.Call(() => Api.Gift.ListAsync(GiftSortType.LimitDatetime, false)).Gifts);
        Assert.Equal(2, _rig.Call(() => Api.Gift.ListHistoryAsync()).Gifts.Count);
    }

    [Fact]
    public void A_player_ranks_among_the_rivals_of_their_grade()
    {
        _rig.NewUser();
        // Without a grade the score is turned away and not kept: the total below is 600, not 900.
        Assert.Equal(RankResultType.Unregistered, Post(RankAddType.AddSum, 300));
        Assert.Equal((int)RankResultType.GradeNotFound, _rig.Call(() => Api.Rank.UpdateGradeAsync(Season, "boss_9")).ResultCode);
        _rig.Call(() => Api.Rank.UpdateGradeAsync(Season, "boss_1"));
        Post(RankAddType.AddSum, 300);
        Post(RankAddType.AddSum, 300);
        // Add reports success, yet the score stays at 600, so unlike AddSum it does not raise the
        // sum by its 100.
        Assert.Equal(RankResultType.Success, Post(RankAddType.Add, 100));

        var list = _rig.Call(() => Api.Rank.ListAsync(Season, "boss_1"));
        Assert.Equal((2, 600), (list.MyRank, list.MyScore));
        Assert.Equal(["Fern", "me", "Bramble"], list.RankingInfos.Select(info => info.Profile));
        Assert.Equal("boss_1", _rig.Call(() => Api.Rank.GetGradeAsync(Season)).Grade);

        RankResultType Post(RankAddType type, long score) =>
            (RankResultType)_rig.Call(() => Api.Rank.UpdateAsync(Season, (int)type, score, "me", true)).ResultCode;
    }

    [Fact]
    public void A_request_that_breaks_a_field_rule_is_refused()
    {
        var account = _rig.NewUser();

        Assert.Equal("2001", _rig.Refusal(() => Api.Rank.UpdateAsync(Season, 4, 0, "", false)));
        Assert.Equal("2001", _rig.Refusal(() => Api.Migration.MigrateAppleAsync(new MigrationProviderAppleInfo())));
        // Two different refusals: 1899 breaks the field rule (2001), while 2999 passes it and is
        // refused with 3012.
        Assert.Equal("2001", _rig.Refusal(() => Api.Shop.RegisterBirthdayAsync(1899, 8)));
        Assert.Equal("3012", _rig.Refusal(() => Api.Shop.RegisterBirthdayAsync(2999, 8)));
        _rig.Call(() => Api.Shop.RegisterBirthdayAsync(1999, 8));
        // The year is read back through a new login, which proves it was stored with the account.
        Assert.Equal(1999, _rig.Call(() => Api.Auth.LoginAsync(_rig.IdToken(), account.CustomToken, "-1")).BirthYear);
    }

    [Fact]
    public void A_provider_account_is_linked_once_and_then_hands_the_game_over()
    {
        var google = new MigrationProviderGoogleInfo { IdToken = PlatformToken("google-user") };
        var first = _rig.NewUser();
        // While nobody is linked the call succeeds, but the linked user and the one-time token are
        // empty, as comparing the whole message shows.
        Assert.Equal(new MigrationMigrateResponse { Success = true }, _rig.Call(() => Api.Migration.MigrateGoogleAsync(google)));
        Assert.True(_rig.Call(() => Api.Migration.LinkGoogleAsync(google)).Success);

        _rig.NewUser();
        // A link already held by the first user is reported by Success = false, not by an error
        // code.
        Assert.False(_rig.Call(() => Api.Migration.LinkGoogleAsync(google)).Success);
        var stranger = new MigrationProviderGoogleInfo { IdToken = PlatformToken("someone-else") };
        Assert.Equal("", _rig.Call(() => Api.Migration.MigrateGoogleAsync(stranger)).LinkedUserId);

        var offer = _rig.Call(() => Api.Migration.MigrateGoogleAsync(google));
        var token = _rig.Call(() => Api.Migration.ExecuteAsync(offer.OnetimeToken, google.IdToken)).Token;
        // The token from Execute logs in as the first user, although the second one was active
        // when it was issued.
        Assert.Equal((first.Id, first.Id), (offer.LinkedUserId, _rig.LogIn(token).Id));
        // The one-time token was used up above, so the same pair is refused the second time.
        Assert.Equal("2004", _rig.Refusal(() => Api.Migration.ExecuteAsync(offer.OnetimeToken, google.IdToken)));
    }

    [Fact]
    public void A_password_finds_its_account_and_the_test_account_needs_no_setting_up()
    {
        var account = _rig.NewUser();
        _rig.Call(() => Api.Migration.SetPasswordAsync("moss"));
        var testAccount = _rig.Sandbox.Options.TestAccount.UserId;

        Assert.Equal("3003", _rig.Refusal(() => Api.Migration.MigratePasswordAsync(account.Id, "fern")));
        Assert.Equal(account.Id, _rig.Call(() => Api.Migration.MigratePasswordAsync(account.Id, "moss")).LinkedUserId);
        // No test step creates this account or sets its password; it must be there as soon as the
        // sandbox runs.
        Assert.Equal(testAccount,
            _rig.Call(() => Api.Migration.MigratePasswordAsync(testAccount, _rig.Sandbox.TestAccountPassword)).LinkedUserId);
    }

    [Fact]
    public void A_payment_can_be_reported_again_by_its_user_only_and_credits_nothing()
    {
        _rig.NewUser();
        // Called for its side effect: it enrols the only platform member, whose id the INSERT
        // below selects.
        PlatformToken("buyer");
        // The row must agree with Report below: payment 7, product "gems" and receipt "receipt".
        _rig.Sandbox.Database.Execute($"""
            INSERT INTO platform_payments (id, order_id, receipt_id, member_id, product_id, currency, amount, paid_at)
            SELECT 7, 'order', 'receipt', id, 'gems', 'USD', 1, 0 FROM platform_members
            """);
        var (cancelled, open, another) = (Register(), Register(), Register());
        _rig.Call(() => Api.Shop.CancelPurchaseTransactionAsync(2, "item", cancelled));

        // The receipt is right here, so it is the cancelled transaction alone that causes the
        // refusal.
        Assert.Equal("2001", _rig.Refusal(() => Api.Shop.PurchaseAsync(Report(cancelled))));
        Assert.Equal("2001", _rig.Refusal(() => Api.Shop.PurchaseAsync(Report(open, receipt: "forged"))));
        // Reporting the open transaction twice succeeds, and so does a second transaction for the
        // same payment. The refused forgery before it did not use the transaction up.
        Assert.All([open, open, another], id => Assert.NotNull(_rig.Call(() => Api.Shop.PurchaseAsync(Report(id)))));
        Assert.Equal(new LoadMoneyResponse(), _rig.Call(() => Api.Data.LoadMoneyAsync()));

        _rig.NewUser();
        // The new user's own open transaction rules out a wrong transaction as the cause: the
        // payment belongs to the user who reported it first.
        var theirs = Register();
        Assert.Equal("2001", _rig.Refusal(() => Api.Shop.PurchaseAsync(Report(theirs))));

        string Register() => _rig.Call(() => Api.Shop.RegisterPurchaseTransactionAsync(2, "item", "USD", 10000)).TransactionId;

        static ShopPurchaseRequest Report(string transactionId, string receipt = "receipt") =>
            new() { ProductId = "gems", TransactionId = transactionId, PlenkAppId = "1", Receipt = receipt, PayId = "7" };
    }

    /// <summary>
    /// Save and Load share one fixed category pair, so each Save replaces what Load returns for the
    /// current user.
    /// </summary>
    void Save(string text) =>
        _rig.Call(() =>
            Api.Data.SaveAsync([new SaveRequestData { MainCategory = "player_data", SubCategory = "common", Data = text }]));

    string Load() => _rig.Call(() => Api.Data.LoadAsync("player_data", "common")).LoadDataInfo.Data;

    /// <summary>
    /// Enrols the name as a platform member without further claims and returns the login token,
    /// which the tests use as a provider's id token.
    /// </summary>
    string PlatformToken(string user)
    {
        var members = _rig.Sandbox.Get<PlatformMembers>();
        return members.LogIn(members.Enrol(new IdToken(user, new Dictionary<string, string>())), "device");
    }
}
