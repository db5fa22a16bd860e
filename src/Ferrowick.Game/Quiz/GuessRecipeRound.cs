using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Recipes;
using Tessel;
using TesselDI;
using VarnokLib.SharedLogic.CustomDefs;

namespace Ferrowick.Game.Quiz;

/// <summary>One question: picks a recipe, offers the stacks to build it from, and judges the grid.</summary>
public sealed partial class GuessRecipeRound
{
    public const int NUMBER_OF_SUGGESTED_ITEMS = 10;

    private const int LargestMisleadingStack = 9;

    [Dependency] private CraftRecipesDatabase _recipesContainer = null!;

    public GuessRecipeRound(int progressionGroup, List<RecipeGroup> usedGroups)
    {
        ContainerHolder.Container.BuildUp(this);
        CurrentRecipe = _recipesContainer.GetRandomRecipeWithProgressionGroup(progressionGroup, usedGroups);
    }

    /// <summary>Raised with the verdict, true for a correct answer, each time an answer is checked.</summary>
    public event Action<bool> OnRoundEnd = delegate { };

    public CraftRecipeContainer CurrentRecipe { get; }

    public RecipeGroup GetCurrentRecipeGroup() => _recipesContainer.GetRecipeGroup(CurrentRecipe);

    /// <summary>Makes the stacks on offer: all that the recipe can use, then misleading ones.</summary>
    public List<InventorySlot> SetupSlots()
    {
        var amounts = CurrentRecipe.GetNecessaryItems();
        var missing = NUMBER_OF_SUGGESTED_ITEMS - amounts.Count;
        foreach (var item in _recipesContainer.GetMisleadingItems([.. amounts.Keys], missing))
            amounts.Add(item, Chance.Range(1, LargestMisleadingStack + 1));

        Log.Info($"Guessing {CurrentRecipe.ResultItemId} ({CurrentRecipe.Id})");
        return [.. amounts.Select(stack => new InventorySlot(stack.Key, stack.Value))];
    }

    /// <summary>Judges the nine cells, given row by row. Only the items count, never their amounts.</summary>
    public void CheckAnswer(List<InventorySlot> guess)
    {
        var isCorrect = CurrentRecipe.UsePattern ? IsPatternCorrect(guess) : AreItemsCorrect(guess);
        Log.Info($"Is correct: {isCorrect}");
        OnRoundEnd(isCorrect);
    }
}
