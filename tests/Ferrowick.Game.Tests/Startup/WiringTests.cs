using System.Reflection;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using static Tessel.Testing.Wiring;

namespace Ferrowick.Game.Tests.Startup;

public sealed class WiringTests
{
    [FreshFact]
    public void EveryTemplateSetsEachReferenceThatIsDeclaredNeverNull()
    {
        using var game = TestGame.AtMenu();
        var unset = Unset(AwakeInScene(), IsReference).ToList();

        BuildEachTemplate(game, (path, root) =>
            unset.AddRange(Unset(Awake(root), IsReference).Select(line => $"{path} {line}")));

        AssertNone(game.Engine, unset, "References left unset");
    }

    private static void BuildEachTemplate(TestGame game, Action<string, SceneObject> inspect)
    {
        // What the failed-recipe screen shows, as after a lost run.
        var recipe = game.Resolve<CraftRecipesDatabase>().GetRandomRecipe();
        FailedRecipeScreen.failedRecipes.Add(new(recipe.Id, 0));

        Wiring.BuildEachTemplate(inspect);
    }

    private static bool IsReference(FieldInfo field) => !field.IsDefined(typeof(DependencyAttribute));
}
