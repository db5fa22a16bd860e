/*
 * Follows the ways from the main menu into a run and back: through the rules of the daily
 * challenge, through an ad when the energy is spent, and out again past an ad break and the failed
 * recipe. xUnit makes a new instance for each test, so each has a game of its own at the menu,
 * disposed of afterwards.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Tessel.Services;
using Tessel.Services.Ads;
using Tessel.Testing;
using VarnokLib.UI;

namespace Ferrowick.Game.Tests.Menu;

public sealed class MainMenuScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtMenu();

    public void Dispose() => _game.Dispose();

    [FreshFact]
    public void TheDailyRulesAreShownOnceAndStartTheRunOnlyFromTheirButton()
    {
        _game.Press("DailyChallenge");
        Assert.Contains("Rules: Time Attack", _game.ShownTexts);
        _game.Escape();
        Assert.Equal(50, _game.Progress.Energy);

        // The rules have been shown, so this press goes straight into the run, which costs 10 of
        // the 50 energy.
        _game.Press("DailyChallenge");

        Assert.False(_game.Shows<RulesPopup>());
        Assert.True(_game.WaitFor<GuessRecipeScreen>().modeSettings.PerRunTimer);
        Assert.Equal(40, _game.Progress.Energy);
    }

    [FreshFact]
    public void WithoutEnergyOnlyAnAdWatchedToItsEndStartsTheChosenRun()
    {
        _game.SpendAllEnergy();

        _game.Press("menu_play");
        _game.Press("ButtonB");
        _game.Press("menu_play");
        _game.Press("ButtonA");
        _game.Escape();
        // A run started by mistake, after the ad was declined or closed early, gets a second to
        // show itself.
        _game.Engine.RunFor(1);
        Assert.Equal((true, 0), (_game.Shows<MainMenuScreen>(), _game.Progress.Energy));

        _game.Press("DailyChallenge");
        _game.Press("rules_start");
        _game.Press("ButtonA");
        _game.WatchAd();

        Assert.True(_game.WaitFor<GuessRecipeScreen>().modeSettings.PerRunTimer);
        Assert.Equal(0, _game.Progress.Energy);
    }

    [FreshFact]
    public void WithoutEnergyAndWithoutAnAdNothingIsOffered()
    {
        _game.SpendAllEnergy();
        StandIns.Current.Ads = new() { FailsToLoad = true };
        _game.Resolve<IAdsController>().RequestAndLoadRewardedAd();

        _game.Press("menu_play");

        Assert.True(_game.Shows<MainMenuScreen>());
        Assert.False(_game.Shows<GenericMessageBoxScreen>());
    }

    [FreshFact]
    public void OnlyTheReturnFromARunBringsAnAdBreakAndTheFailedRecipe()
    {
        _game.Press("menu_play");
        new QuizPlayer(_game.Engine).Fail();
        _game.Escape();
        Assert.True(AdPresenter.Current.IsShowingFullScreenAd);

        _game.Escape();
        Assert.Equal((true, false), (_game.Shows<FailedRecipeScreen>(), _game.Shows<TopPanel>()));

        // Going to another screen and back must bring neither the ad nor the recipe again.
        _game.Press("NoThanks");
        _game.Press("menu_leaders");
        Assert.True(_game.Shows<LeaderboardScreen>());
        _game.Press("Back");

        Assert.Equal((true, true), (_game.Shows<MainMenuScreen>(), _game.Shows<TopPanel>()));
        Assert.False(AdPresenter.Current.IsShowingFullScreenAd);
    }
}
