namespace Ferrowick.Game.Recipes.IconSets;

/// <summary>The place for a report of missing icons.</summary>
public static class ImportantLostIconsFinder
{
    /// <summary>Does nothing: <see cref="RecipeFiles"/> refuses a recipe that lacks an icon.</summary>
    public static void GetAllLostIconsWithPriority(CraftRecipeContainer[] recipes)
    {
    }
}
