namespace Ferrowick.Server.Players;

/// <summary>Lets the calls with one key in one at a time, in the order in which they came; only a few wait.</summary>
/// <remarks>
/// Waiting takes no thread, so a client that floods its own player with calls holds up nobody else. A key's entry
/// lasts only while a call holds or awaits it.
/// </remarks>
internal sealed class PlayerTurns
{
    /// <summary>How many calls with one key may hold or await their turn.</summary>
    /// <remarks>The game sends one call at a time, and the next once the last is answered or given up.</remarks>
    public const int MaxCallers = 8;

    private readonly Dictionary<string, Turn> _turns = [];

    /// <summary>Completes once the earlier callers with the key have had their turn; disposing ends this one.</summary>
    /// <exception cref="TooManyCallsException">As many callers as may hold or await the key's turn.</exception>
    /// <exception cref="OperationCanceledException">The caller gave up before its turn came.</exception>
    public async Task<IDisposable> TakeAsync(string key, CancellationToken giveUp = default)
    {
        Turn turn;
        lock (_turns)
        {
            if (!_turns.TryGetValue(key, out turn!))
                _turns[key] = turn = new Turn(this, key);
            if (turn.Callers == MaxCallers)
                throw new TooManyCallsException($"{MaxCallers} calls of the session are waiting already.");
            turn.Callers++;
        }

        // The semaphore hands itself to its waiters first come, first served.
        try
        {
            await turn.Gate.WaitAsync(giveUp);
        }
        catch (OperationCanceledException)
        {
            Leave(turn);
            throw;
        }

        return turn;
    }

    private void End(Turn turn)
    {
        lock (_turns)
        {
            Leave(turn);
            turn.Gate.Release();
        }
    }

    private void Leave(Turn turn)
    {
        lock (_turns)
        {
            if (--turn.Callers == 0)
                _turns.Remove(turn.Key);
        }
    }

    private sealed class Turn(PlayerTurns turns, string key) : IDisposable
    {
        public string Key { get; } = key;

        public SemaphoreSlim Gate { get; } = new(1, 1);

        public int Callers { get; set; }

        public void Dispose() => turns.End(this);
    }
}
