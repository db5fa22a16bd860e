/*
 * Shows one randomly chosen recipe that the last run got wrong, first as an offer and then as a
 * filled crafting grid. Wake draws an entry from the static list, which the quiz fills during a
 * run and clears at the start of the next, and LayOut fills both containers at once. WatchAd then
 * waits for the ad controller's verdict: a reward only swaps the visible container through Reveal,
 * and a failure leads to the menu.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using Tessel;
using Tessel.Scenes;
using Tessel.Text;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Names one of the recipes that the last run failed, and reveals it for watching an ad.</summary>
public sealed class FailedRecipeScreen : Component
{
    /// <summary>One entry for each wrong answer of the last run. The screen is shown only if there is any.</summary>
    public static readonly List<SpecificRecipeHandle> failedRecipes = [];

    internal Label recipeName = null!;
    internal SceneObject answerContainer = null!;
    internal SceneObject failContainer = null!;
    internal InventoryItemSlotView failedRecipe = null!;
    internal InventoryItemSlotView[] answerGrid = [];
    internal InventoryItemSlotView result = null!;

    [Dependency] private IAdsController _adsController = null!;
    [Dependency] private CraftRecipesDatabase _recipesContainer = null!;
    [Dependency] private Gui _gui = null!;
    [Dependency] private ILocalization _loc = null!;

    public void WatchAd()
    {
        // Removing a handler that is not attached does nothing, so this serves the first press
        // too, and a second press cannot leave Reveal or GoToMenu attached twice.
        StopAwaitingAd();
        _adsController.OnUserEarnedRewardEvent += Reveal;
        _adsController.OnUserFailedToEarnRewardEvent += GoToMenu;
        _adsController.ShowRewardedAd();
    }

    public void GoToMenu()
    {
        _gui.Close(SceneObject);
        _gui.Show<MainMenuScreen>();
        _gui.Show<TopPanel>(GuiScreenType.Overlay, preload: false);
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        answerContainer.IsActive = false;
        failContainer.IsActive = true;

        // The list must hold at least one entry, as an empty one has no index to draw.
        var failed = failedRecipes[Chance.Range(0, failedRecipes.Count)];
        if (_recipesContainer.GetRecipeById(failed.id) is { } recipe)
            LayOut(recipe, recipe.Recipes[failed.index]);
    }

    protected override void OnEnabled() => FerrowickAudio.Instance?.OnFailedRecipe();

    protected override void OnDestroyed() => StopAwaitingAd();

    private void LayOut(CraftRecipeContainer recipe, CraftRecipeData variant)
    {
        recipeName.Text = _loc.Get(recipe.ResultItemId);
        var crafted = new InventorySlot(new CraftItemData(variant.ResultItem, variant.Icon), recipe.ResultItemCount);
        failedRecipe.Init(crafted, isDistributable: false);
        result.Init(crafted, isDistributable: false);
        foreach (var (position, slot) in variant.RecipeSlots.Index())
        {
            // A patterned slot names its own cell, so Index 4 lands in the centre. Shapeless slots
            // fill the cells in order: three of them take cells 0, 1 and 2.
            var cell = answerGrid[variant.UsePattern ? slot.Index : position];
            // The first slot to claim a cell keeps it, and only the first of its alternative items
            // is drawn.
            if (cell.IsEmpty)
                cell.Init(new InventorySlot(slot.Items[0], 1), isDistributable: false);
        }
    }

    private void Reveal()
    {
        answerContainer.IsActive = true;
        failContainer.IsActive = false;
    }

    private void StopAwaitingAd()
    {
        _adsController.OnUserEarnedRewardEvent -= Reveal;
        _adsController.OnUserFailedToEarnRewardEvent -= GoToMenu;
    }
}
