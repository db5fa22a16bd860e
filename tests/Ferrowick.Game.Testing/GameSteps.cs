using System.Globalization;
using Ferrowick.Game.Quiz;
using Tessel.Services.Ads;
using Tessel.Text;

namespace Ferrowick.Game.Testing;

/// <summary>What a player does again and again, all by pointer and keyboard.</summary>
internal static class GameSteps
{
    extension(TestGame game)
    {
        /// <summary>From the menu to the result screen.</summary>
        /// <returns>The score shown there.</returns>
        public int PlayNormalRun(int correctAnswers)
        {
            game.Press("menu_play");
            return game.FinishRun(correctAnswers);
        }

        /// <summary>Answers some rounds correctly and the rest wrongly, and refuses the extra life.</summary>
        /// <returns>The score on the result screen.</returns>
        public int FinishRun(int correctAnswers)
        {
            var player = new QuizPlayer(game.Engine);
            player.Solve(correctAnswers);
            while (!game.Shows<ResultScreen>())
            {
                if (game.Gui.AnyVisibleDialog)
                    game.Press("ButtonB");
                else
                    player.Fail();
            }

            return int.Parse(game.Find<Label>("Lines/Score").Text, CultureInfo.InvariantCulture);
        }

        /// <summary>From the result screen of a record to the menu.</summary>
        public void LeaveResultAs(string name)
        {
            game.EnterName(name);
            game.DeclineOffers();
        }

        /// <summary>Types a name on the result screen and presses its menu button.</summary>
        public void EnterName(string name)
        {
            game.Click("Edit");
            game.Engine.Type(name);
            game.Press("common_menu");
        }

        /// <summary>Gets past the ad break and the failed recipe that may follow a run.</summary>
        public void DeclineOffers()
        {
            if (AdPresenter.Current.IsShowingFullScreenAd)
                game.Escape();
            if (game.Shows<FailedRecipeScreen>())
                game.Press("NoThanks");
        }

        public void StartAndAbandonRun()
        {
            game.Press("menu_play");
            game.Press("Back");
            game.DeclineOffers();
        }

        public void SpendAllEnergy()
        {
            while (game.Progress.CanStartQuiz)
                game.StartAndAbandonRun();
        }

        /// <summary>Opens a board from the menu, reads all that it shows and goes back.</summary>
        public List<string> ReadBoard(string button)
        {
            game.Press(button);
            List<string> texts = [.. game.ShownTexts];
            game.Press("Back");
            return texts;
        }
    }
}
