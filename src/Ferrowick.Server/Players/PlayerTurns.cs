namespace Ferrowick.Server.Players;

/// <summary>Lets the calls with one key in one at a time, in the order in which they came.</summary>
/// <remarks>
/// Waiting takes no thread, so a client that floods its own player with calls holds up nobody else. A key's entry
/// lasts only while a call holds or awaits it.
/// </remarks>
internal sealed class PlayerTurns
{
    private readonly Dictionary<string, Turn> _turns = [];

    /// <summary>Completes once the earlier callers with the key have had their turn; disposing ends this one.</summary>
    public async Task<IDisposable> TakeAsync(string key)
    {
        Turn turn;
        lock (_turns)
        {
            if (!_turns.TryGetValue(key, out turn!))
                _turns[key] = turn = new Turn(this, key);
            turn.Callers++;
        }

        // The semaphore hands itself to its waiters first come, first served.
        await turn.Gate.WaitAsync();
        return turn;
    }

    private void End(Turn turn)
    {
        lock (_turns)
        {
            if (--turn.Callers == 0)
                _turns.Remove(turn.Key);
            turn.Gate.Release();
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
