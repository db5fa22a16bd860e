namespace Ferrowick.Game.Recipes;

/// <summary>Names one variant: the recipe's id and the variant's position in its list.</summary>
public readonly record struct SpecificRecipeHandle(int id, int index);
