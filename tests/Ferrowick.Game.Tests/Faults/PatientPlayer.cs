using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Tessel;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Services.Ads;
using Tessel.Testing;
using Tessel.UI;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>A player who expects nothing: a box may cover their aim, and a round may end under their hand.</summary>
internal sealed class PatientPlayer(TestGame game, Tally tally)
{
    private const double WayHomeSeconds = 30;

    private readonly TestEngine _engine = game.Engine;
    private readonly QuizPlayer _quiz = new(game.Engine);

    public bool IsRoundOpen => _quiz.IsRoundOpen;

    /// <summary>Whether the menu is there with its top panel, can be used, and has nothing else beside it.</summary>
    public bool IsAtMenu =>
        game.Gui.TopScreen is MainMenuScreen && !game.Gui.AnyVisibleDialog && game.Shows<TopPanel>()
        && !game.Shows<GuessRecipeScreen>() && !AdPresenter.Current.IsShowingFullScreenAd && Time.Scale == 1
        && Reachable("menu_play") is not null;

    /// <summary>Clicks a button if it is there and nothing covers it.</summary>
    public bool TryClick(string name)
    {
        if (Reachable(name) is not { } button)
            return false;

        _engine.Click(_engine.PointOn(button));
        return true;
    }

    /// <summary>Lays the recipe over whatever is in the grid, and hands it in.</summary>
    public void TrySolve()
    {
        var screen = _quiz.Screen!;
        foreach (var slots in _quiz.Recipe.Recipes[0].RecipeSlots.GroupBy(slot => slot.Items[0]))
        {
            // Aimed beforehand, since the screen may be gone before the gesture is over.
            if (!IsRoundOpen || screen.SuggestedSlots.FirstOrDefault(view => slots.Key.Equals(view.CurrentItem))
                is not { } stack)
            {
                return;
            }

            var cells = slots.Select(slot => _engine.PointOn(screen.GuessSlots[slot.Index])).ToList();
            _engine.Click(_engine.PointOn(stack));
            _engine.Press(cells[0]);
            foreach (var cell in cells.Skip(1))
                _engine.MoveTo(cell);
            _engine.Release();
        }

        var failedBefore = FailedRecipeScreen.failedRecipes.Count;
        if (TryClick("quiz_craft") && Scene.Find("Verdict") is not null
            && FailedRecipeScreen.failedRecipes.Count == failedBefore)
        {
            tally.Add("rounds won");
        }
    }

    /// <summary>Does what someone would who wants to leave: gives the terms a nod, and presses Escape.</summary>
    public void BackOut()
    {
        if (!TryClick("agreement_accept"))
            _engine.PressKey(Key.Escape);
        game.Settle();
    }

    public void GoToMenu(double withinSeconds = WayHomeSeconds)
    {
        var deadlineSeconds = _engine.Host.ElapsedSeconds + withinSeconds;

        // The pause lets what is about to appear do so.
        for (game.Settle(); !IsAtMenu; BackOut())
        {
            if (_engine.Host.ElapsedSeconds > deadlineSeconds)
                Assert.Fail($"There is no way back to the menu from: {string.Join(" | ", game.ShownTexts)}");
        }
    }

    private Button? Reachable(string name) =>
        Scene.FindAll<Button>().Find(button => button.Name == name && button.AcceptsInput && _engine.CanReach(button));
}
