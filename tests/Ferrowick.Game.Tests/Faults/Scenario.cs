using System.Collections.Concurrent;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>A way of mistreating the game, split into trials that each have a device and a seed of their own.</summary>
/// <remarks>The seeds count up, and a trial that fails can be repeated without the others.</remarks>
/// <param name="Unit">What the scenario's length is counted in.</param>
/// <param name="RunTrial">Takes the seed and the length, and returns what happened or throws.</param>
internal sealed record Scenario(
    string Name, string Unit, int TrialLength, int FullLength, Func<int, int, Tally> RunTrial)
{
    public static Scenario Monkey { get; } = new("monkey", "frames", 20_000, 1_000_000, MonkeyTrial.Run);

    public static Scenario Kills { get; } = new("kills", "kills", 10, 200, KillTrial.Run);

    public static Scenario Proxy { get; } = new("proxy", "runs", 4, 100, ProxyTrial.Run);

    /// <summary>Runs trials side by side until their lengths add up.</summary>
    /// <param name="onFailure">Hears of each failure at once, on the trial's thread.</param>
    /// <exception cref="AggregateException">Holds the failure of each trial that had one.</exception>
    public Tally Run(int firstSeed, int length, Action<Exception>? onFailure = null)
    {
        var total = new Tally();
        var failures = new ConcurrentQueue<Exception>();
        var waiting = new ConcurrentQueue<(int Seed, int Length)>(
            Enumerable.Range(0, (length + TrialLength - 1) / TrialLength)
                .Select(index => (firstSeed + index, Math.Min(TrialLength, length - index * TrialLength))));

        // Threads of their own, since a trial spends its time waiting for a server that needs the pool's.
        var workers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return failures.IsEmpty ? total : throw new AggregateException(failures);

        void Work()
        {
            while (waiting.TryDequeue(out var trial))
            {
                try
                {
                    total.Add(RunTrial(trial.Seed, trial.Length));
                }
                catch (Exception cause)
                {
                    var replay = $"scripts/faults.sh {Name} --seed {trial.Seed} --{Unit} {trial.Length}";
                    var failure = new InvalidOperationException($"Replay this failure with: {replay}", cause);
                    failures.Enqueue(failure);
                    onFailure?.Invoke(failure);
                }
            }
        }
    }
}
