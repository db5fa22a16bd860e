/*
 * Feeds recipe text through RecipeFiles.Load and checks either the recipes that come out or the
 * message of the ContentException. Load, the helper at the end, writes the text to a temporary
 * folder and supplies a small fixed set of icons and ranking rows, so a test only varies the text.
 * What counts as an unknown item or an unranked recipe follows from that set.
 */
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Tessel.Testing;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Tests.Recipes;

public sealed class RecipeFilesTests : IDisposable
{
    /// <summary>
    /// Its two cells offer a to e and f to j, ten different items in all. Appended to a text, it
    /// keeps small recipes from failing for want of items to suggest.
    /// </summary>
    private const string Filler = "recipe 9 z\n  mix a / b / c / d / e + f / g / h / i / j";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ShapesVariantsAlternativesAndCountsAreRead()
    {
        // ReplaceLineEndings also converts the break inside Filler, so the whole text is read with
        // Windows line endings.
        var recipes = Load($"""
            # A comment.
            recipe 1 z x4
              A . .  |  . . A
              B . .  |  . B .
              . . .  |  B . .
              A = a / c
              B = b

            recipe 2 y
              mix a + b / c
              mix d
            {Filler}
            """.ReplaceLineEndings("\r\n"));

        // A slot's index is three times its row plus its column: the B in the middle of the second
        // grid is 3 * 1 + 1 = 4. A recipe without an x count yields 1.
        Assert.Equal(("z", 4, true, "0:a/c 3:b | 2:a/c 4:b 6:b"), Describe(recipes[0]));
        Assert.Equal(("y", 1, false, "0:a 1:b/c | 0:d"), Describe(recipes[1]));

        static (string, int, bool, string) Describe(CraftRecipeContainer recipe) =>
            (recipe.ResultItemId, recipe.ResultItemCount, recipe.UsePattern, string.Join(" | ", recipe.Recipes.Select(
                variant => string.Join(' ', variant.RecipeSlots.Select(
                    slot => $"{slot.Index}:{string.Join('/', slot.Items.AsEnumerable())}")))));
    }

    /// <summary>
    /// Each row gives the text, the line to be blamed and a part of the message. A mistake in a
    /// single line is reported there, while one that concerns the whole recipe points to its
    /// heading.
    /// </summary>
    [Theory]
    [InlineData("recipe 1 z", 1, "neither a grid")]
    [InlineData("recipe one z\n mix a", 1, "whole numbers")]
    [InlineData("recipe 1 z 4\n mix a", 1, "after an x")]
    [InlineData("recipe 1\n mix a", 1, "expected 'recipe'")]
    [InlineData("recipe 3 z\n mix a", 1, "RankedRecepies.json")]
    [InlineData("recipe 1 z\n mix a\nrecipe 1 z\n mix b", 3, "taken")]
    [InlineData("recipe 1 z\n mix a + typo", 2, "'typo'")]
    [InlineData("recipe 1 z\n mix a\n A . .", 3, "starts with 'mix'")]
    [InlineData("recipe 1 z\n mix a+a+a+a+a+a+a+a+a+a", 2, "only 9 cells")]
    [InlineData("recipe 1 z\n mix a/b/c/d/e/f\n mix g/h/i/j/k", 1, "11 different items")]
    [InlineData("recipe 1 z\n mix a + b", 1, "together use 2")]
    [InlineData("recipe 1 z\n A . .\n A = a", 1, "3 rows")]
    [InlineData("recipe 1 z\n A . .\n A .\n . . .\n A = a", 3, "3 cells")]
    [InlineData("recipe 1 z\n A . . | A . .\n A . .\n . . .\n A = a", 3, "numbers of grids")]
    [InlineData("recipe 1 z\n A . .\n B . .\n . . .\n A = a", 3, "'B' is not explained")]
    [InlineData("recipe 1 z\n A . .\n . . .\n . . .\n A = a\n A = b", 6, "twice")]
    [InlineData("recipe 1 z\n . A .\n . A .\n . . .\n A = a", 1, "left column")]
    [InlineData("recipe 1 z\n . . .\n A . .\n . . .\n A = a", 1, "top row")]
    public void AMistakeIsNamedWithItsFileLineAndRecipe(string text, int line, string problem)
    {
        var message = Assert.Throws<ContentException>(() => Load(text)).Message;

        Assert.Contains($"tools.txt, line {line}: {text.Split('\n')[0]}: ", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void AFolderWithoutRecipesIsNamed() =>
        Assert.Contains("no recipes", Assert.Throws<ContentException>(() => Load("")).Message);

    private CraftRecipeContainer[] Load(string text)
    {
        Directory.CreateDirectory(_folder.PathOf("recipes"));
        File.WriteAllText(_folder.PathOf("recipes/tools.txt"), text);
        // Only the letters a to k, y and z are known items, so "typo" is refused. Likewise recipe
        // 3 fails because the rows below rank just 1, 2 and 9.
        var icons = "abcdefghijkyz".Select(Cookbook.Item).ToDictionary(item => item.ItemId, item => item.Icon!);
        RankedRecipeDef[] ranks = [Cookbook.Rank(1, 1), Cookbook.Rank(2, 1), Cookbook.Rank(9, 1)];
        return RecipeFiles.Load(_folder.Path, ranks, icons, GuessRecipeRound.NUMBER_OF_SUGGESTED_ITEMS);
    }
}
