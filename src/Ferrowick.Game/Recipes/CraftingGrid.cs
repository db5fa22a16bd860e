namespace Ferrowick.Game.Recipes;

/// <summary>The measures of the square grid in which recipes are laid out.</summary>
public static class CraftingGrid
{
    public const int Side = 3;
    public const int Cells = Side * Side;
}
