/*
 * Forwards season ranking requests to the game server through Catching, which logs an exception
 * and turns it into null. The two reads hand back the server's response as it is, while the two
 * updates pass its result code through ActionOf.
 */
using Drask.Common.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;

namespace Drask;

// The season rankings. Each call yields null when it failed.
partial class DraskHelper
{
    /// <summary>
    /// The number itself is sent to the server, so renumbering a member changes the request.
    /// </summary>
    public enum RankAddType { Add = 1, AddForce = 2, AddSum = 3 }

    public static Task<ListResponse?> RankListAsync(string season, string grade, CancellationToken cancellation = default) =>
        Catching("RankListAsync fail - ", async () => (await Api.Rank.ListAsync(season, grade, cancellation)).Response);

    public static Task<ResponseAction?> RankUpdateAsync(
        string season, RankAddType addType, long score, string profile, bool useTicket,
        CancellationToken cancellation = default) =>
        Catching("RankUpdateAsync fail - ", async () => ActionOf(
            (await Api.Rank.UpdateAsync(season, (int)addType, score, profile, useTicket, cancellation).Answer()).ResultCode));

    public static Task<GetGradeResponse?> RankGetGradeAsync(string season, CancellationToken cancellation = default) =>
        Catching("RankGetGradeAsync fail - ", async () => (await Api.Rank.GetGradeAsync(season, cancellation)).Response);

    public static Task<ResponseAction?> RankUpdateGradeAsync(
        string season, string grade, CancellationToken cancellation = default) =>
        Catching("RankUpdateGradeAsync fail - ", async () =>
            ActionOf((await Api.Rank.UpdateGradeAsync(season, grade, cancellation).Answer()).ResultCode));

    /// <summary>
    /// Success gives true and no reason. A code above Success, up to and including GradeNotFound,
    /// gives false and the enum member's name; any other code gives false and an empty reason, so
    /// test isSuccess, not failReason.
    /// </summary>
    static ResponseAction ActionOf(int resultCode) => (RankResultType)resultCode switch
    {
        RankResultType.Success => new(true, ""),
        > RankResultType.Success and <= RankResultType.GradeNotFound and var reason => new(false, reason.ToString()),
        _ => new(false, ""),
    };

    public sealed record ResponseAction(bool isSuccess, string failReason);
}
