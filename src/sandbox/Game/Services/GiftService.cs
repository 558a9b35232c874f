/*
 * Offers gifts that are built in code and stores nothing but their receipt. Posted makes the gifts
 * from the account's creation time, and Box leaves out those already received or expired. List and
 * Receive work on Box, while ListHistory works on Posted and the receipt times. Receive records
 * the gifts taken and then credits their money through Wallets.
 */
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Drasks.Common.Proto.Transaction;
using Google.Protobuf.WellKnownTypes;

namespace Mosk.Sandbox.Game;

/// <summary>Gives every user the same few sample gifts, posted when the account was made.</summary>
sealed class GiftService : IGameService
{
    /// <summary>
    /// In milliseconds, the unit of created_at and UnixNow; leap days are not counted.
    /// </summary>
    const long Year = 365 * TimeSpan.MillisecondsPerDay;

    readonly SandboxServer _sandbox;
    readonly SandboxDatabase _database;
    readonly GameUsers _users;
    readonly Wallets _wallets;

    public GiftService(SandboxServer sandbox)
    {
        (_sandbox, _database, _users, _wallets) = (sandbox, sandbox.Database, sandbox.Get<GameUsers>(), sandbox.Get<Wallets>());
        // The key allows one receipt per user and gift. A second insert would fail, so Receive
        // picks from Box, where received gifts no longer appear.
        _database.Execute($"""
            CREATE TABLE IF NOT EXISTS game_received_gifts (
                user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE, gift_id TEXT NOT NULL,
                received_at INTEGER NOT NULL,
                PRIMARY KEY (user_id, gift_id))
            """);
    }

    public void AddMethods(MethodTable methods)
    {
        methods.Add<GiftListRequest, GiftListResponse>("List", List);
        methods.Add<GiftReceiveRequest, GiftReceiveResponse>("Receive", Receive);
        methods.Add<Empty, GiftHistoryListResponse>("ListHistory", ListHistory);
    }

    GiftListResponse List(Caller caller, GiftListRequest request)
    {
        // A sort type other than LimitDatetime falls back to the posting time. The two orders
        // differ: "welcome" is posted first, but "seeds" expires first.
        var gifts = Box(caller)
            .OrderBy(gift => request.SortType == GiftSortType.LimitDatetime ? gift.LimitTime : gift.PostedTime).ToList();
        if (request.Desc)
            gifts.Reverse();
        return new GiftListResponse { Gifts = { gifts }, Count = gifts.Count };
    }

    /// <summary>An id that is not in the box, or comes twice, is passed over.</summary>
    GiftReceiveResponse Receive(Caller caller, GiftReceiveRequest request)
    {
        var box = Box(caller);
        // Searches the box for the ids and not the other way round, so a repeated id still matches
        // its gift once and an unknown id matches nothing.
        var taken = box.FindAll(gift => request.GiftIds.Contains(gift.GiftId));
        foreach (var gift in taken)
            _database.Execute($"INSERT INTO game_received_gifts VALUES ({caller.UserId}, {gift.GiftId}, {_sandbox.UnixNow})");

        // The box was read before the inserts, so the counts tell what is left: one taken of two
        // gives true, both taken give false.
        var response = new GiftReceiveResponse
        {
            HasUnreceivedGift = taken.Count < box.Count,
            ReceivedGiftIds = { taken.Select(gift => gift.GiftId) },
            Items = { taken.Select(gift => gift.Item).Where(item => item != "") },
        };
        // Taking both gifts adds 500 stone, 5 ruby and 20 dia. With nothing taken the sums are
        // zero and the call still goes through.
        return _wallets.AddFree(caller.UserId, response, taken.Sum(gift => gift.FreeStoneAmount),
            taken.Sum(gift => gift.FreeRubyAmount), taken.Sum(gift => gift.FreeDiaAmount));
    }

    GiftHistoryListResponse ListHistory(Caller caller, Empty request)
    {
        var received = ReceivedTimes(caller);
        // Starts from Posted and not from Box, so a received gift stays in the history after its
        // time limit.
        var gifts = Posted(caller).Where(gift => received.ContainsKey(gift.GiftId)).Select(gift => new UserGiftHistory
        {
            GiftId = gift.GiftId,
            Message = gift.Message,
            FreeStoneAmount = gift.FreeStoneAmount,
            FreeRubyAmount = gift.FreeRubyAmount,
            FreeDiaAmount = gift.FreeDiaAmount,
            Item = gift.Item,
            PostedTime = gift.PostedTime,
            ReceivedTime = received[gift.GiftId],
        });
        return new GiftHistoryListResponse { Gifts = { gifts } };
    }

    List<UserGift> Box(Caller caller)
    {
        var received = ReceivedTimes(caller);
        return Posted(caller).FindAll(gift => !received.ContainsKey(gift.GiftId) && gift.LimitTime > _sandbox.UnixNow);
    }

    List<UserGift> Posted(Caller caller)
    {
        List<UserGift> gifts =
        [
            new() { GiftId = "welcome", Message = "Welcome to the glasshouse.", FreeStoneAmount = 500, FreeDiaAmount = 20 },
            new() { GiftId = "seeds", Message = "A few seeds for the first bed.", FreeRubyAmount = 5, Item = "seed_packet" },
        ];
        // A missing user counts as created at time 0, which puts the limits in the early 1970s and
        // so leaves the box empty by today's clock.
        var createdAt = _users.CreatedAt(caller.UserId).GetValueOrDefault();
        // For two gifts, index 0 is posted at createdAt and lasts two years; index 1 is posted one
        // millisecond later and lasts one year from createdAt.
        foreach (var (index, gift) in gifts.Index())
            (gift.PostedTime, gift.LimitTime) = (createdAt + index, createdAt + (gifts.Count - index) * Year);
        return gifts;
    }

    /// <summary>
    /// The table's key rules out a repeated gift id for one user, on which ToDictionary would
    /// throw.
    /// </summary>
    Dictionary<string, long> ReceivedTimes(Caller caller) => _database.Query(
        $"SELECT gift_id, received_at FROM game_received_gifts WHERE user_id = {caller.UserId}",
        row => (row.GetString(0), row.GetInt64(1))).ToDictionary();
}
