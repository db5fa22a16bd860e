using Ferrowick.Server.Boards;
using Ferrowick.Server.Storage;
using S;
using VarnokLib.ServerShared;

namespace Ferrowick.Server.Http;

/// <summary>The top of a board as JSON, for anyone who asks.</summary>
internal sealed class PublicTopEndpoint(Database database, BoardCalls boards)
{
    public async Task<byte[]> Answer(byte[] body)
    {
        var query = JsonBody.Read<LeaderboardTopQuery>(body);
        var top = new LeaderboardGetRankTop { Type = query.LeaderboardName, Amount = query.Count };
        return JsonBody.Write(await database.TransactAsync(() => boards.Top(top)));
    }
}
