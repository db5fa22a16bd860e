using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Startup;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using VarnokLib.UI;
using static Tessel.Testing.Wiring;

namespace Ferrowick.Game.Tests.Startup;

public sealed class WiringTests
{
    [FreshFact]
    public void EveryTemplateSetsEachReferenceThatIsDeclaredNeverNull()
    {
        using var game = TestGame.AtMenu();
        var unset = UnsetReferences<DependencyAttribute>(AwakeInScene()).ToList();

        BuildEachTemplate(game, (path, root) =>
            unset.AddRange(UnsetReferences<DependencyAttribute>(Awake(root)).Select(line => $"{path} {line}")));

        AssertNone(game.Engine, unset, "References left unset");
    }

    [FreshFact]
    public void EveryServiceThatIsNotDeclaredOptionalIsThereOnceTheGameHasStarted()
    {
        using var game = TestGame.AtMenu();

        // A run makes the objects that play it, and its first round.
        game.Press("menu_play");
        game.Engine.RunFor(3);
        var found = AwakeInScene().ToList();

        // Each component fills its own when it wakes, but a message box does when it is shown: show it as the game does.
        BuildEachTemplate(game, (path, root) =>
            found.AddRange(root.Get<GenericMessageBoxScreen>() is not null ? Shown(game, Path.GetFileName(path)) : Awake(root)));

        // The start-up tasks are gone by now, and would find the same.
        found.AddRange(
            from type in typeof(Initializer).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(VarnokLib.TaskQueueLib.Task)) && !type.IsAbstract
            select InjectedNow((type.Name, WithDefaults(type))));

        AssertNone(game.Engine, UnsetInjected<DependencyAttribute>(found), "Dependencies left null");
    }

    private static void BuildEachTemplate(TestGame game, Action<string, SceneObject> inspect)
    {
        // What the failed-recipe screen shows, as after a lost run.
        var recipe = game.Resolve<CraftRecipesDatabase>().GetRandomRecipe();
        FailedRecipeScreen.failedRecipes.Add(new(recipe.Id, 0));

        Wiring.BuildEachTemplate(inspect);
    }

    /// <summary>Makes an object with its shortest constructor, whose parameters must all be optional.</summary>
    private static object WithDefaults(Type type)
    {
        var constructor = type.GetConstructors().MinBy(constructor => constructor.GetParameters().Length)!;
        return constructor.Invoke([.. constructor.GetParameters().Select(parameter => parameter.DefaultValue)]);
    }

    private static List<(string Where, object Target)> Shown(TestGame game, string messageBox)
    {
        var box = GenericMessageBoxScreen.Show(new GenericMessageBoxDef { Prefab = messageBox })!;
        var found = Awake(box.SceneObject).ToList();
        game.Resolve<Gui>().Close(box.SceneObject);
        return found;
    }

    private static (string, object) InjectedNow((string Where, object Target) found)
    {
        ContainerHolder.Container.BuildUp(found.Target.GetType(), found.Target);
        return found;
    }
}
