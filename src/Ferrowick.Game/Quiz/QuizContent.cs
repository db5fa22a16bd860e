using Ferrowick.Game.Art;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Recipes.IconSets;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Defs;

namespace Ferrowick.Game.Quiz;

/// <summary>All the data that the quiz is played with, read and checked.</summary>
public sealed record QuizContent(
    Definitions Definitions, LocalizationDefContainer Texts, CraftRecipeContainer[] Recipes, QuizModesSettings Modes)
{
    /// <summary>Needs no engine, so it can run on any thread while the window opens.</summary>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static QuizContent Load(string contentDirectory)
    {
        // The definitions take longest, and of the rest only the recipes need them. Of several broken files, the one
        // named first here is blamed.
        var alongside = System.Threading.Tasks.Task.Run(
            () => (Texts: LocaleFiles.Load(contentDirectory), Icons: IconLibrary.Shipped.Items));
        var definitions = GameContent.Load(contentDirectory).Definitions;
        var (texts, icons) = alongside.GetAwaiter().GetResult();
        return new QuizContent(
            definitions,
            texts,
            RecipeFiles.Load(
                contentDirectory, definitions.RankedRecipesDefs, icons, GuessRecipeRound.NUMBER_OF_SUGGESTED_ITEMS),
            QuizModesSettings.Load(contentDirectory));
    }

    /// <summary>Puts the data where the container's singletons and assets are made from.</summary>
    public void RegisterResources()
    {
        Resources.Register(Singletons.PathOf<QuizModesSettings>(), () => Modes);
        RegisterSingleton<CraftRecipesDatabase>(database => database.SetRecipesData(Recipes));
        RegisterSingleton<DefinitionsContainer>(holder =>
        {
            holder.Defs = Definitions;
            holder.LocalizationDefContainer = Texts;
        });
        RegisterSingleton<QX_IconsContainer>(FillWithItemIcons);
        RegisterSingleton<Strondel_IconsContainer>(FillWithItemIcons);
    }

    private static void FillWithItemIcons(IconsContainerBase set) => set.SetIcons(IconLibrary.Shipped.Items.Values);

    private static void RegisterSingleton<T>(Action<T> configure) where T : Component, new() =>
        Resources.RegisterPlainTemplate(Singletons.PathOf<T>(), root => root.Add(configure));
}
