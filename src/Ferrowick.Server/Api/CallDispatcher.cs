using Ferrowick.Server.Boards;
using Ferrowick.Server.Players;
using Ferrowick.Server.Storage;
using S;

namespace Ferrowick.Server.Api;

/// <summary>Runs the call that a request's sub-request names.</summary>
internal sealed class CallDispatcher(
    Database database, PlayerCalls players, BoardCalls boards, Seasons seasons, DefsData definitions)
{
    /// <summary>Returns only once what the call changed is on disk.</summary>
    /// <remarks>The calls that run the rules take the database's turn only to read and to store.</remarks>
    /// <param name="hungUp">Cancelled once the caller has gone: a batch that is yet to be replayed is dropped.</param>
    public async Task<Reply> Dispatch(
        Request request, DataCollection envelope, string? idempotencyKey, CancellationToken hungUp) => request switch
        {
            { InitRequest: not null } => await players.OpenSession(request.DeviceUniqueId, idempotencyKey),
            { ProcessCommandsBatchRequest: { } batch } =>
                await players.ApplyBatch(request, batch.hashCode, envelope, hungUp),
            _ => await database.TransactAsync(() => Run(request)),
        };

    private Reply Run(Request request) => request switch
    {
        { SyncTime: not null } => Reply.Ok(),
        { DefsRequest: not null } => Reply.Ok(definitions),
        { LeaderboardRegisterRecord: { } record } => players.InSession(request, player =>
        {
            boards.Register(player.Id, record);
            return Reply.Ok();
        }),
        { LeaderboardGetRank: { } rank } => Rows(boards.Rank(request.UserId, rank)),
        { LeaderboardGetRankTop: { } top } => Rows(boards.Top(top)),
        { LeaderboardGetRankTopChunk: { } chunk } =>
            Reply.Ok(new LeaderboardGetRankTopChunkResponse { Records = boards.Chunk(request.UserId, chunk) }),
        { LeaderboardGetFacebookFriendsTop: { } friends } => Rows(boards.Friends(request.UserId, friends)),
        { LeaderboardGetSeasonInfoRequest: not null } => Reply.Ok(seasons.Current()),
        _ when request.SubRequestName() is null => Reply.Refuse(ResponseCode.EMPTY_REQUEST),
        _ => Reply.Refuse(ResponseCode.COMMAND_NOT_FOUND),
    };

    private static Reply Rows(List<LeaderboardRecord> rows) =>
        Reply.Ok(new LeaderboardGetRankTopResponse { Records = rows });
}
