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

        var waiting = Enumerable.Range(1, PlayerTurns.MaxCallers - 1).Select(caller => Take("ada", caller)).ToList();
        using (await turns.TakeAsync("bob"))
            Assert.Empty(order);
        first.Dispose();
        await Task.WhenAll(waiting);

        Assert.Equal(Enumerable.Range(1, PlayerTurns.MaxCallers - 1), order);

        // Each caller asks before the next, so their order is the order of asking; the turn is taken inside.
        async Task Take(string key, int caller)
        {
            using var turn = await turns.TakeAsync(key);
            lock (order)
                order.Add(caller);
        }
    }

    [Fact]
    public async Task OnlyAFewCallersWaitForAKeyAndOneThatGivesUpLeavesItsPlace()
    {
        var turns = new PlayerTurns();
        var first = await turns.TakeAsync("ada");
        using var giveUp = new CancellationTokenSource();
        var givingUp = turns.TakeAsync("ada", giveUp.Token);
        var waiting = Enumerable.Range(2, PlayerTurns.MaxCallers - 2).Select(_ => turns.TakeAsync("ada")).ToList();

        await Assert.ThrowsAsync<TooManyCallsException>(() => turns.TakeAsync("ada"));
        (await turns.TakeAsync("bob")).Dispose();

        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => givingUp);
        var last = turns.TakeAsync("ada");
        Assert.False(last.IsCompleted);

        // The turn passes over the one that gave up, to each of the others in the order they came.
        first.Dispose();
        foreach (var turn in waiting)
            (await turn).Dispose();
        (await last).Dispose();
        (await turns.TakeAsync("ada")).Dispose();
    }
}
