namespace Ferrowick.Game.Recipes.IconSets;

/// <summary>The icon set of the QX edition.</summary>
public sealed class QX_IconsContainer : IconsContainerBase;
