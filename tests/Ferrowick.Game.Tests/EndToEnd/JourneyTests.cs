/*
 * Plays through the game twice on one data folder, in each sync mode, to show that what was done
 * in the first session is there in the second. The first session returns both scores and the time
 * at which it quit, and the second starts at that time and compares. The helpers form one script
 * and depend on their order: each leaves the game on the screen, and with the energy and ads, that
 * the next expects. The boards are read by the same helper in both sessions, so both are held to
 * the same expectations.
 */
using Ferrowick.Game.Audio;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Shop;
using Tessel.Scenes;
using Tessel.Services.Ads;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Tests.EndToEnd;

/// <summary>All that a player does, from the first start to the second.</summary>
public sealed class JourneyTests
{
    private const string Name = "Ada";

    [Theory]
    [InlineData(SyncMode.Offline)]
    [InlineData(SyncMode.Online)]
    [InlineData(SyncMode.Local)]
    public void APlayerTriesEverythingAndFindsItAllThereAtTheNextStart(SyncMode mode)
    {
        using var folder = new TempFolder();

        var (normal, daily, quitAt) = FreshProcess.Run(() =>
        {
            using var game = new TestGame(new() { Mode = mode, DataFolder = folder.Path });
            AgreeAndReadTheHelp(game);
            var normal = PlayANormalRunWithTheExtraLife(game, mode);
            HaveAFailedRecipeRevealed(game);
            game.SpendAllEnergy();
            var daily = EarnAndPlayADailyRun(game);
            SeeTheBoards(game, mode, normal, daily);
            BuyTheRemovalOfTheAds(game);
            HalveTheVolume(game);
            return (normal, daily, game.Engine.Host.UtcNow);
        });

        FreshProcess.Run(() =>
        {
            // Starting at the moment of quitting leaves no gap on the clock, so the energy is
            // still expected to be 0.
            using var game = new TestGame(new() { Mode = mode, DataFolder = folder.Path, StartsAt = quitAt });
            game.WaitFor<MainMenuScreen>();
            game.Engine.RunFor(1);

            Assert.Equal("0", game.Find<Label>("Plate/Energy").Text);
            Assert.Equal(Name, game.Progress.Name);
            Assert.Equal((normal, daily), (game.Progress.GlobalScore, game.Progress.DailyScore));
            SeeTheBoards(game, mode, normal, daily);
            Assert.False(game.Shows<DisableAdsWidget>() || AdPresenter.Current.IsShowingBanner);
            game.Press("Settings");
            Assert.Equal(0.5f, game.Find<Slider>("Volume").Value, tolerance: 0.01f);
        });
    }

    private static void AgreeAndReadTheHelp(TestGame game)
    {
        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();
        game.Press("Help");
        var help = game.Find<Label>("Rules/Text").Text;
        Assert.All(["Click", "Hold the mouse button", "drag", "Double-click"], gesture => Assert.Contains(gesture, help));
        game.Press("rules_start");
        Assert.Equal((false, 50), (game.Shows<RulesPopup>(), game.Progress.Energy));
    }

    private static int PlayANormalRunWithTheExtraLife(TestGame game, SyncMode mode)
    {
        var player = new QuizPlayer(game.Engine);
        game.Press("menu_play");
        player.AwaitRound();
        HoldTapAndGather(game.Engine, player.Screen!);
        player.Solve(rounds: 2);
        // Three failures bring up the offer that ButtonA accepts below. The run then goes on after
        // the ad, and FinishRun ends it for good.
        player.Fail(rounds: 3);

        game.Settle();
        game.Press("ButtonA");
        game.WatchAd();
        // Taken before the run is finished, since it is the old record that the final score has to
        // beat.
        var scoreBefore = game.Progress.GlobalScore;
        var score = game.FinishRun(correctAnswers: 1);

        Assert.True(score > scoreBefore);
        Assert.Contains("New record!", game.ShownTexts);
        // In Local mode the place must have no rank at all: Find gives null and the whole
        // expression becomes null.
        Assert.Equal(mode == SyncMode.Local ? null : "1", Scene.Find("Place/Rank")?.Require<Label>().Text);
        game.EnterName(Name);
        return score;
    }

    private static void HoldTapAndGather(TestEngine engine, GuessRecipeScreen screen)
    {
        // The largest stack is taken, and its amount is noted before anything moves. With 5 in the
        // stack, holding it for 0.6 seconds and clicking the cell leaves 4 and 1; the two clicks
        // on the stack then gather the 1 back, giving 5 and an empty cell.
        var stack = screen.SuggestedSlots.MaxBy(view => view.CurrentAmount)!;
        var (cell, amount) = (screen.GuessSlots[4], stack.CurrentAmount);

        engine.Hold(stack, seconds: 0.6);
        engine.Click(cell);
        Assert.Equal((amount - 1, 1), (stack.CurrentAmount, cell.CurrentAmount));

        engine.Click(stack);
        engine.Click(stack);
        Assert.Equal((amount, true), (stack.CurrentAmount, cell.IsEmpty));
    }

    private static void HaveAFailedRecipeRevealed(TestGame game)
    {
        // Leaving the result of the normal run has brought up a full-screen ad, which must be
        // closed before the buttons beneath it are pressed.
        Assert.True(AdPresenter.Current.IsShowingFullScreenAd);
        game.Escape();

        game.Press("failed_recipe_watch");
        game.WatchAd();

        Assert.NotNull(Scene.Find("Answer"));
        game.Press("common_menu");
    }

    private static int EarnAndPlayADailyRun(TestGame game)
    {
        // Needs the energy to have been spent beforehand, because the refusal and the ad that
        // makes up for it are part of what is checked.
        game.Press("DailyChallenge");
        game.Press("rules_start");
        Assert.Contains("Not enough energy", game.ShownTexts);
        game.Press("ButtonA");
        game.WatchAd();

        var score = game.FinishRun(correctAnswers: 4);

        game.Press("common_menu");
        game.DeclineOffers();
        return score;
    }

    private static void SeeTheBoards(TestGame game, SyncMode mode, int normal, int daily)
    {
        // The menu itself is expected to show the better of the two scores, whereas each board
        // shows its own.
        AssertLists(Math.Max(normal, daily), [.. game.ShownTexts]);
        AssertLists(normal, game.ReadBoard("menu_leaders"));
        AssertLists(daily, game.ReadBoard("menu_daily"));

        void AssertLists(int score, List<string> texts)
        {
            string[] expected = mode == SyncMode.Local ? [] : [Name, $"{score}"];
            // Intersect keeps the order of the left side and drops what is absent from the texts.
            // For a score of 7, both "Ada" and "7" must therefore appear, in whatever order, and
            // in Local mode neither may.
            Assert.Equal(expected, new[] { Name, $"{score}" }.Intersect(texts));
        }
    }

    private static void BuyTheRemovalOfTheAds(TestGame game)
    {
        Assert.True(AdPresenter.Current.IsShowingBanner);

        game.Press("menu_remove_ads");
        game.Press("Buttons/Buy");
        game.WaitFor<CongratsPopup>();
        game.Settle();
        game.Press("common_ok");

        Assert.False(game.Shows<DisableAdsWidget>() || AdPresenter.Current.IsShowingBanner);
    }

    private static void HalveTheVolume(TestGame game)
    {
        game.Press("Settings");
        // The press lands in the middle of the slider, which is where the 0.5 comes from that is
        // checked here and again after the restart.
        game.Press("Volume");
        game.Escape();

        Assert.False(game.Shows<SettingsScreen>());
        Assert.Equal(0.5f, FerrowickAudio.Instance!.GetVolume(), tolerance: 0.01f);
    }
}
