/*
 * Checks the rules of a single round without any screen: which grids count as the right answer and
 * which stacks are handed out. Each test installs a small cookbook whose items are single letters
 * and then builds rounds for recipe 1.
 */
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Tests.Recipes;
using Tessel.Testing;
using static Ferrowick.Game.Tests.Recipes.Cookbook;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class GuessRecipeRoundTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Commas separate variants, and letters written together are alternatives for one place. A
    /// shaped recipe may be shifted or mirrored, as "BA..C...." shows, but not turned. For "AB A"
    /// the grid "BB" fails, because one place takes only A.
    /// </summary>
    [FreshTheory]
    [InlineData(true, "A B . C . .", "....AB.C. BA..C....", "C..AB.... AB.C....A AB.D..... .........")]
    [InlineData(true, "AB . . C,D D", "..B..C... ...DD....", "D..C..... D..D.....")]
    [InlineData(false, "AB C D", "D...B...C", "ABC...... ABCD..... CD....... .........")]
    [InlineData(false, "AB A", "AB....... BA....... AA.......", "BB.......")]
    [InlineData(false, "ABC AB A,D", "ABC...... CBA...... ....D....", "CCA...... DD.......")]
    public void AnAnswerIsJudgedByItsItemsAndShape(bool isShaped, string variants, string right, string wrong)
    {
        Install([Recipe(1, isShaped, variants.Split(','))], Rank(1, 1));
        var round = new GuessRecipeRound(1, []);

        Assert.All(right.Split(' '), grid => Assert.True(Accepts(grid)));
        Assert.All(wrong.Split(' '), grid => Assert.False(Accepts(grid)));

        bool Accepts(string grid) => round.Accepts(grid.Select(cell => cell == '.' ? null : Item(cell)));
    }

    [FreshFact]
    public void TheStacksAreAllThatTheRecipeCanUseAndMisleadingOnesUpToTen()
    {
        Install([Recipe(1, false, "AB AB C", "D A"), Recipe(2, false, "AEFGHIJKLM")], Rank(1, 1), Rank(2, 2));
        var rounds = Enumerable.Range(0, 30).Select(_ => new GuessRecipeRound(1, []).SetupSlots()).ToList();

        Assert.All(rounds, stacks =>
        {
            // Needs add up over the variants: A can fill two places in the first and one in the
            // second, which gives 3.
            Assert.Equal(["A3", "B2", "C1", "D1"], stacks[..4].Select(s => $"{s.CurrentItem}{s.CurrentAmount}"));
            Assert.Equal(10, stacks.DistinctBy(stack => stack.CurrentItem).Count());
        });
        // The 180 misleading stacks of 30 rounds are enough for each amount from 1 to 9 to turn
        // up.
        Assert.Equal(
            Enumerable.Range(1, 9),
            rounds.SelectMany(stacks => stacks[4..]).Select(stack => stack.CurrentAmount).Distinct().Order());
    }
}
