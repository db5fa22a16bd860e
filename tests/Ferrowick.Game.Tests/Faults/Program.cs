/*
 * Turns the command line into runs of the fault scenarios, and the number of scenarios that failed
 * into the exit code. Main builds the options from the scenarios themselves and sends each chosen
 * one through Passes, which reports failed trials instead of throwing, so the next scenario still
 * runs. A call that starts with KilledGame.Verb plays a single game instead.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Runs the fault scenarios at any length; scripts/faults.sh is the way to call it.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Has to come before the parser, which accepts nothing but scenario names as arguments.
        if (arguments is [KilledGame.Verb, var mode, var folder, var seed])
            return KilledGame.Play(Enum.Parse<SyncMode>(mode), folder, int.Parse(seed, CultureInfo.InvariantCulture));

        Scenario[] scenarios = [Scenario.Monkey, Scenario.Kills, Scenario.Proxy];
        var names = new Argument<string[]>("scenarios") { Description = "By default all of them." }
            .AcceptOnlyFromAmong([.. scenarios.Select(scenario => scenario.Name)]);
        var firstSeed = new Option<int?>("--seed") { Description = "The first trial's seed. By default a new one." };
        // Each option is named after its scenario's unit, so no two scenarios may share one.
        var lengths = scenarios.ToDictionary(scenario => scenario, scenario => new Option<int>($"--{scenario.Unit}")
        {
            Description = $"The length of \"{scenario.Name}\".",
            DefaultValueFactory = _ => scenario.FullLength,
        });

        var command = new RootCommand("Mistreats the game and its server.") { names, firstSeed };
        foreach (var length in lengths.Values)
            command.Add(length);
        command.SetAction(options =>
        {
            // Drawn once, so all chosen scenarios start from the same seed, which Passes prints
            // for a repeat.
            var first = options.GetValue(firstSeed) ?? Random.Shared.Next(1_000_000);
            var chosen = options.GetValue(names) ?? [];
            // Runs in the order of the array, whatever order the names were given in. Two failed
            // scenarios give exit code 2, and 0 means that all passed.
            return scenarios
                .Where(scenario => chosen is [] || chosen.Contains(scenario.Name))
                .Count(scenario => !Passes(scenario, first, options.GetValue(lengths[scenario])));
        });
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// Only an AggregateException counts as a failed scenario, with one inner exception for each
    /// failed trial; any other exception passes through to the caller.
    /// </summary>
    private static bool Passes(Scenario scenario, int firstSeed, int length)
    {
        Console.WriteLine($"{scenario.Name}: {length} {scenario.Unit} from seed {firstSeed}");
        var clock = Stopwatch.StartNew();
        try
        {
            Console.WriteLine(scenario.Run(firstSeed, length, onFailure: Console.WriteLine));
            Console.WriteLine($"{scenario.Name}: passed in {clock.Elapsed.TotalSeconds:F0} s");
            return true;
        }
        catch (AggregateException failures)
        {
            foreach (var failure in failures.InnerExceptions)
                Console.WriteLine(failure.Message);
            Console.WriteLine($"{scenario.Name}: FAILED in {failures.InnerExceptions.Count} of its trials");
            return false;
        }
    }
}
