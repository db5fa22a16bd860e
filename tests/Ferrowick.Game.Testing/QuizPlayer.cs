using System.Globalization;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Recipes;
using Tessel;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;

namespace Ferrowick.Game.Testing;

/// <summary>Plays the rounds of a run with the pointer, knowing every recipe.</summary>
internal sealed class QuizPlayer(TestEngine engine)
{
    /// <summary>The quiz screen, while it is shown.</summary>
    public GuessRecipeScreen? Screen => Scene.FindFirst<GuessRecipeScreen>();

    /// <summary>Whether there are stacks on the table and CRAFT can be pressed.</summary>
    public bool IsRoundOpen =>
        Screen is { } screen && screen.SuggestedSlots.Any(view => !view.IsEmpty) && engine.CanReach(CraftButton);

    /// <summary>The recipe that was asked for last.</summary>
    public CraftRecipeContainer Recipe
    {
        get
        {
            var line = engine.Messages(LogSeverity.Info)
                .Last(message => message.StartsWith("Guessing ", StringComparison.Ordinal));
            var id = int.Parse(line.Split('(', ')')[1], CultureInfo.InvariantCulture);
            return ContainerHolder.Container.Resolve<CraftRecipesDatabase>()!.GetRecipeById(id)!;
        }
    }

    private static Transform CraftButton => Scene.Find("quiz_craft")!.Transform;

    /// <summary>Answers rounds correctly, and returns when the last verdict has played.</summary>
    public void Solve(int rounds = 1)
    {
        for (var i = 0; i < rounds; i++)
        {
            LayOutRecipe();
            Submit();
        }
    }

    /// <summary>Hands in empty grids, and returns when the last verdict has played.</summary>
    public void Fail(int rounds = 1)
    {
        for (var i = 0; i < rounds; i++)
            Submit();
    }

    public void AwaitRound() => engine.RunUntil(() => IsRoundOpen, withinSeconds: 5);

    /// <summary>Fills the grid correctly, and leaves it at that.</summary>
    public void LayOutRecipe()
    {
        AwaitRound();
        var screen = Screen!;
        foreach (var slots in Recipe.Recipes[0].RecipeSlots.GroupBy(slot => slot.Items[0]))
        {
            engine.Click(screen.SuggestedSlots.Single(view => slots.Key.Equals(view.CurrentItem)));
            engine.Press(screen.GuessSlots[slots.First().Index]);

            // The pointer jumps, so as not to cross the cells in between.
            foreach (var slot in slots.Skip(1))
                engine.MoveTo(screen.GuessSlots[slot.Index]);
            engine.Release();
        }
    }

    /// <summary>Presses CRAFT and waits until the verdict has played.</summary>
    public void Submit()
    {
        AwaitRound();
        engine.Click(CraftButton);
        AwaitVerdictEnd();
    }

    public void AwaitVerdictEnd() => engine.RunUntil(() => Scene.Find("Verdict") is null, withinSeconds: 5);
}
