namespace Ferrowick.Game.Recipes.IconSets;

/// <summary>The icon set of the Strondel edition.</summary>
public sealed class Strondel_IconsContainer : IconsContainerBase;
