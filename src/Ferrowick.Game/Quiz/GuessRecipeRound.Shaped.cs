/*
 * Judges recipes whose layout matters, by comparing the guess cell by cell with the pattern of
 * each variant. IsPatternCorrect turns the flat guess into a grid, moves the shape into the top
 * left corner and, if that fails, tries its mirror image. The helpers return new grids and never
 * change the one they are given.
 */
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using static Ferrowick.Game.Recipes.CraftingGrid;

namespace Ferrowick.Game.Quiz;

// A shape may lie anywhere in the grid, and mirrored left to right. Patterns are indexed by row, then column.
public sealed partial class GuessRecipeRound
{
    private bool IsPatternCorrect(List<InventorySlot> guess)
    {
        var pattern = PrepareUserPattern(GetUserPattern(guess));
        // Mirroring carries a shape in columns 0 and 1 over to 1 and 2, so it has to be moved to
        // the corner again.
        return CheckPattern(pattern) || CheckPattern(PrepareUserPattern(FlipHorizontally(pattern)));
    }

    private bool CheckPattern(CraftItemData?[,] pattern) =>
        CurrentRecipe.Recipes.Exists(variant => Matches(pattern, variant.GetRecipePattern()));

    /// <summary>
    /// A cell fits if both sides are blank or the item is among the alternatives; an extra or a
    /// missing item fails the whole match.
    /// </summary>
    private static bool Matches(CraftItemData?[,] pattern, List<CraftItemData>?[,] wanted) =>
        AllCells().All(cell => (pattern[cell.Row, cell.Column], wanted[cell.Row, cell.Column]) switch
        {
            (null, null) => true,
            ({ } item, { } alternatives) => alternatives.Contains(item),
            _ => false,
        });

    private static CraftItemData?[,] GetUserPattern(List<InventorySlot> guess) =>
        MakePattern((row, column) => guess[row * Side + column].CurrentItem);

    /// <summary>Moves the shape into the top left corner, where recipes are drawn.</summary>
    private static CraftItemData?[,] PrepareUserPattern(CraftItemData?[,] pattern)
    {
        // An empty grid stays blank however often it is shifted, so the loops below would never
        // end.
        if (isPatternEmpty(pattern))
            return pattern;

        while (IsFirstRowBlank(pattern))
            pattern = Shift(pattern, up: 1, left: 0);
        while (IsFirstColBlank(pattern))
            pattern = Shift(pattern, up: 0, left: 1);
        return pattern;
    }

    private static bool isPatternEmpty(CraftItemData?[,] pattern) =>
        AllCells().All(cell => pattern[cell.Row, cell.Column] is null);

    private static bool IsFirstRowBlank(CraftItemData?[,] pattern) =>
        Enumerable.Range(0, Side).All(column => pattern[0, column] is null);

    private static bool IsFirstColBlank(CraftItemData?[,] pattern) =>
        Enumerable.Range(0, Side).All(row => pattern[row, 0] is null);

    private static CraftItemData?[,] FlipHorizontally(CraftItemData?[,] pattern) =>
        MakePattern((row, column) => pattern[row, Side - 1 - column]);

    /// <summary>
    /// Cells read from past the edge become blank, and whatever leaves at the top or left is lost.
    /// Callers therefore shift only over a blank row or column.
    /// </summary>
    private static CraftItemData?[,] Shift(CraftItemData?[,] pattern, int up, int left) =>
        MakePattern((row, column) => row + up < Side && column + left < Side ? pattern[row + up, column + left] : null);

    private static CraftItemData?[,] MakePattern(Func<int, int, CraftItemData?> itemAt)
    {
        var pattern = new CraftItemData?[Side, Side];
        foreach (var (row, column) in AllCells())
            pattern[row, column] = itemAt(row, column);
        return pattern;
    }

    /// <summary>
    /// Index 5 becomes row 1, column 2, the reverse of the sum in GetUserPattern.
    /// </summary>
    private static IEnumerable<(int Row, int Column)> AllCells() =>
        Enumerable.Range(0, Cells).Select(index => Math.DivRem(index, Side));
}
