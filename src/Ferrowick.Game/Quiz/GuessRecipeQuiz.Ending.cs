/*
 * Takes a run from its last answer to the result screen. RegisterResult is called as soon as the
 * deciding answer is judged, while OnRoundEndSeqFinish waits for the closing animation and then
 * picks the next round, an offer of one more life, or EndQuiz. A continued run therefore registers
 * its score again when it ends for the second time. Stop, called when the screen closes, detaches
 * the ad handlers that WatchAdToContinue attached.
 */
using Ferrowick.Game.Theme;
using VarnokLib.SharedLogicClient;
using VarnokLib.UI;

namespace Ferrowick.Game.Quiz;

// How a run ends: its score is registered, one more life may be offered, and the result is shown.
public sealed partial class GuessRecipeQuiz
{
    public void EndQuiz()
    {
        // Several paths lead here, among them the message box and a failed ad, and the screen may
        // be gone by then. In that case no result is shown and OnGameFinished is not raised.
        if (_gameScreen.IsDestroyed)
            return;

        _gui.Close(_gameScreen.SceneObject);
        _gui.Show<ResultScreen>()!.SetResult(_currentScore, _mode);
        OnGameFinished();
    }

    private void OnRoundEndSeqFinish()
    {
        if (!IsOver)
            StartNextRound();
        else if (adWatched || _currentRoundCount >= _modeSettings.MaxRounds || !_adsController.IsRewardedAdAvailable)
            EndQuiz();
        else
            OfferContinuation();
    }

    private void StartNextRound()
    {
        // Clearing has to come first, because it would otherwise empty the stacks that StartRound
        // has just dealt.
        _gameScreen.CleanUp();
        StartRound();
    }

    private void OfferContinuation() => GenericMessageBoxScreen.Show(new GenericMessageBoxDef
    {
        Prefab = MessageBoxTemplates.AdOffer,
        Caption = _loc.Get("you_lost"),
        Description = _loc.Get("do_you_wand_to_continue"),
        ButtonALabel = _loc.Get("extra_life"),
        ButtonAAction = WatchAdToContinue,
        ButtonBLabel = _loc.Get("NoThanks"),
        ButtonBAction = EndQuiz,
        TapAnywhereAction = EndQuiz,
    });

    private void WatchAdToContinue()
    {
        adWatched = true;
        _adsController.OnUserEarnedRewardEvent += Continue;
        _adsController.OnUserFailedToEarnRewardEvent += EndQuiz;
        _adsController.ShowRewardedAd();
    }

    private void Continue()
    {
        _health = 1;
        // StartRound does not refill a clock that spans the run, so time is added here. With 5
        // seconds overdrawn and a gain of 15, the clock restarts at 10; it never exceeds the full
        // duration.
        if (_modeSettings.PerRunTimer)
            _timer = Math.Min(_timer + _modeSettings.SecondsGainAfterContinuation, _modeSettings.Duration);
        _gui.Show<GuessRecipeScreen>();
        _gameScreen.SetHealth(_health);
        StartNextRound();
    }

    /// <summary>Lets go of all that outlives the screen, whether the run has ended or the player has left it.</summary>
    private void Stop()
    {
        CloseRound();
        _adsController.OnUserEarnedRewardEvent -= Continue;
        _adsController.OnUserFailedToEarnRewardEvent -= EndQuiz;
    }

    // Requests are answered in order, so the rank that is asked for last takes the new score into account.
    private void RegisterResult()
    {
        var name = string.IsNullOrEmpty(_mainModule.Name) ? ResultScreen.placeholderName : _mainModule.Name;
        if (Beats(_mainModule.BestCrafterScore))
            _leaderboards.SetBestCraftersScore(_currentScore, name);

        if (_mode == QuizMode.Normal)
            RegisterNormalResult(name);
        else
            RegisterDailyResult(name);
    }

    private void RegisterNormalResult(string name)
    {
        if (Beats(_mainModule.GlobalScore))
        {
            _leaderboards.SetMainLeaderboardScore(_currentScore, playerName: null);
            ResultScreen.highScore = true;
            SharedLogicCommand.MainModule.RegisterGlobalResult(_currentScore, name);
        }

        _leaderboards.GetPlayerPositionInMainLeaderboard(ExpectRank());
    }

    private void RegisterDailyResult(string name)
    {
        if (Beats(_mainModule.DailyScore))
        {
            _leaderboards.SetDailyLeaderboardScore(_currentScore, playerName: null);
            ResultScreen.highScore = true;
            SharedLogicCommand.MainModule.RegisterDailyResult(_currentScore, name);
        }

        _leaderboards.GetPlayerPositionInDailyLeaderboard(ExpectRank());
    }

    /// <summary>
    /// A stored best below zero counts as zero, so a score of 0 is never a record.
    /// </summary>
    private bool Beats(int bestScore) => _currentScore > Math.Max(0, bestScore);

    private static Action<int> ExpectRank()
    {
        // Each request keeps its own number. If request 5 is made while 4 is unanswered, the late
        // answer to 4 no longer matches and is dropped.
        var request = ++_latestRankRequest;
        ResultScreen.ForgetRank();
        return rank =>
        {
            if (request == _latestRankRequest)
                ResultScreen.SetRank(rank);
        };
    }
}
