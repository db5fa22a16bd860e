/*
 * Runs each scenario at a small length. An exception in a trial fails the test through
 * Scenario.Run, and the tally is then checked so that a run in which nothing of note happened
 * cannot pass either.
 */
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>The scenarios in short. The seed picks the sync mode, and these seeds cover them all.</summary>
public sealed class ScenarioTests
{
    [FreshFact]
    public void AMonkeyCausesNoErrorAndAlwaysGetsBackToTheMenu()
    {
        var tally = (Scenario.Monkey with { TrialLength = 2000 }).Run(firstSeed: 1, length: 6000);

        AssertHappened(tally, "saw screen GuessRecipeScreen", "rounds won", "minimised", "ways back to the menu");
    }

    [FreshFact]
    public void KillsLoseNothingThatWasPromised()
    {
        var tally = (Scenario.Kills with { TrialLength = 2 }).Run(firstSeed: 1, length: 6);

        AssertHappened(tally, "saves reported", "batches answered OK", "server databases checked");
    }

    [FreshFact]
    public void GameAndServerAgreeOnceAFaultyProxyStops()
    {
        // Two trials of three runs each, with seeds 1 and 2: the odd seed plays online, the even
        // one offline.
        var tally = (Scenario.Proxy with { TrialLength = 3 }).Run(firstSeed: 1, length: 6);

        AssertHappened(tally, "commands delivered again", "agreements checked");
    }

    private static void AssertHappened(Tally tally, params string[] expected) =>
        Assert.All(expected, what => Assert.True(tally[what] > 0, $"Nothing counted as \"{what}\":\n{tally}"));
}
