/*
 * Checks the screen that offers an ad for the recipe the player failed. Show installs a cookbook
 * with one recipe and puts it on the static list of failed ones before it opens the screen; the
 * test then watches the ad or breaks it off.
 */
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Tests.Recipes;
using Tessel.Scenes;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class FailedRecipeScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtMenu();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A shaped recipe keeps its cells where they are, a shapeless one is packed to the front. The
    /// cell AB shows as A1 in both.
    /// </summary>
    [FreshTheory]
    [InlineData(true, ". A1 . C1 . . . . D1")]
    [InlineData(false, "A1 C1 D1 . . . . . .")]
    public void TheAdRevealsTheRecipe(bool isShaped, string grid)
    {
        Show(isShaped);
        Assert.Contains("Anvil", _game.ShownTexts);
        Assert.Null(Scene.Find("Answer"));

        _game.Click("failed_recipe_watch");
        _game.WatchAd();

        Assert.Equal($"anvil2 {grid}", string.Join(' ', Scene.FindAll<InventoryItemSlotView>().Select(Table.Describe)));
        _game.Press("common_menu");
        Assert.True(_game.Shows<MainMenuScreen>());
    }

    [FreshFact]
    public void AnAdClosedEarlyLeadsBackToTheMenu()
    {
        Show(isShaped: true);

        _game.Press("failed_recipe_watch");
        _game.Escape();

        Assert.True(_game.Shows<MainMenuScreen>() && _game.Shows<TopPanel>());
        // The screen must be gone, not merely covered by the menu.
        Assert.Null(_game.Gui.Get<FailedRecipeScreen>());
    }

    private void Show(bool isShaped)
    {
        Cookbook.Install([Cookbook.Recipe(7, isShaped, ". AB . C . . . . D")]);
        FailedRecipeScreen.failedRecipes.Add(new(7, 0));
        _game.Gui.Show<FailedRecipeScreen>();
        _game.Settle();
    }
}
