using Ferrowick.Server.Players;

namespace Ferrowick.Server.Tests.Players;

public class PlayerTurnsTests
{
    [Fact]
    public async Task APlayersCallsGoInTheOrderInWhichTheyCameAndOthersGoMeanwhile()
    {
        var turns = new PlayerTurns();
        var order = new List<int>();
        var first = await turns.TakeAsync("ada");

        var waiting = Enumerable.Range(1, 5).Select(caller => Take("ada", caller)).ToList();
        using (await turns.TakeAsync("bob"))
            Assert.Empty(order);
        first.Dispose();
        await Task.WhenAll(waiting);

        Assert.Equal([1, 2, 3, 4, 5], order);

        // Each caller asks before the next, so their order is the order of asking; the turn is taken inside.
        async Task Take(string key, int caller)
        {
            using var turn = await turns.TakeAsync(key);
            lock (order)
                order.Add(caller);
        }
    }
}
