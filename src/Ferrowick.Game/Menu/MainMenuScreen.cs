/*
 * Runs the main menu, from which runs are started and other screens are opened. A run passes
 * through GoToMode, which checks the energy, and StartQuiz, which closes the menu and sets a
 * static flag that the next OnEnabled reads to show the ads due after a run. Update asks for
 * season info once the known season is over, and FollowSeason refreshes the daily button and the
 * leaders when the answer brings a new season. Ads other than rewarded ones are skipped when the
 * player has them disabled.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Theme;
using S;
using Tessel;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Storage;
using Tessel.Text;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.Localization;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicClient;
using VarnokLib.UI;

namespace Ferrowick.Game.Menu;

/// <summary>The root screen: it starts runs, opens the other screens and watches for the end of the season.</summary>
public sealed class MainMenuScreen : Component
{
    private const string PrevQuizModeKey = "PrevQuizMode";

    /// <summary>
    /// Static, so a menu that is built again does not repeat the first ad requests made in Start.
    /// </summary>
    private static bool adsInitialized;
    /// <summary>
    /// Set by StartQuiz and cleared by WelcomeBackFromQuiz. Being static, it outlasts the menu that
    /// StartQuiz closes.
    /// </summary>
    private static bool _returningFromQuiz;

    [Dependency] private GameManager _gameManager = null!;
    [Dependency] private Gui _gui = null!;
    [Dependency] private MainModule _mainModule = null!;
    [Dependency] private ILocalization _loc = null!;
    [Dependency] private IAdsController _adsController = null!;
    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private SharedTime _sharedTime = null!;

    /// <summary>
    /// The season whose daily mode the button names; FollowSeason compares replies with it.
    /// </summary>
    private int _shownSeasonId;

    public Label dailyRunModeName { get; set; } = null!;

    public LeadersWidget leadersWidget { get; set; } = null!;

    public void OnStartMainModePressed() => GoToMode(QuizMode.Normal);

    /// <summary>Starts the daily run, by way of its rules if the player has not seen them since it changed.</summary>
    public void OnDailyChallengePressed()
    {
        var mode = _gameManager.dailyRunMode;
        // Holds the mode whose rules were last shown, with -1 standing for none stored yet.
        if (Preferences.GetInt(PrevQuizModeKey, -1) == (int)mode)
        {
            GoToMode(mode);
        }
        else
        {
            var caption = StringCache.ConcatFormatClean(_loc.Get("rules_caption"), NameOf(mode)).ToString();

            // Decided anew, because the season may end while the player reads, and its board is for another mode.
            ShowRules(caption, mode, buttonText: "")?.OnStart += OnDailyChallengePressed;
            // Stored once the rules are up, so the popup's start event, which calls this method
            // again, finds the modes equal and goes on to GoToMode. If the daily mode has changed
            // meanwhile, they differ and the new rules are shown instead.
            Preferences.SetInt(PrevQuizModeKey, (int)mode);
        }

        // SeasonTimerWidget counts down only while this value equals the current daily mode.
        Preferences.SetInt(SeasonTimerWidget.LAST_DAILY, (int)mode);
        Preferences.Save();
    }

    public void OnTopLeadersPressed()
    {
        _gui.Show<LeaderboardScreen>()?.StartQuizLeaders();
        Log.Info("Top Leaders");
    }

    public void OnDailyLeadersPressed()
    {
        _gui.Show<LeaderboardScreen>()?.StartLeadersDaily();
        Log.Info("Daily leaders");
    }

    public void OnHelpPressed() => ShowRules(_loc.Get("Normal_rules_caption"), QuizMode.Normal, _loc.Get("common_ok"));

    public void OnSettingsPressed() => _gui.Show<SettingsScreen>(GuiScreenType.Dialog);

    public void OnShopPressed() => _gui.Show<ShopScreen>();

    /// <summary>Starts a run or, when the energy does not suffice, offers one in return for an ad.</summary>
    public void GoToMode(QuizMode mode)
    {
        // With neither enough energy nor a rewarded ad ready, the press does nothing.
        if (_mainModule.CanStartQuiz)
            StartQuiz(mode);
        else if (_adsController.IsRewardedAdAvailable)
            OfferRunForAd(mode);
    }

    public void StartQuiz(QuizMode mode)
    {
        // The menu closes below, so the flag is left for whichever menu is enabled next.
        _returningFromQuiz = true;
        _gameManager.StarMode(mode);
        _gui.Close(SceneObject);
        // Loaded while the run is on, for WelcomeBackFromQuiz to show afterwards.
        if (!_mainModule.AdsDisabled)
            _adsController.RequestAndLoadInterstitialAd();
    }

    public void UpdateDailyRunMode()
    {
        // Taken together with the name, so that the id always tells which season the label belongs
        // to.
        _shownSeasonId = _leaderboards.currentSeasonId;
        dailyRunModeName.SetText(
            StringCache.ConcatFormatClean(_loc.Get("daily_challange_button"), NameOf(_gameManager.dailyRunMode)));
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        Log.Info("main menu screen awake");
    }

    protected override void OnEnabled()
    {
        // Whichever screen has hidden the panel, it is back with the menu.
        _gui.Show<TopPanel>(GuiScreenType.Overlay);
        if (!_mainModule.AdsDisabled)
            _adsController.RefreshBanner();
        // Brings the label and the season id up to date before listening, since replies that came
        // while the menu was disabled were not heard.
        UpdateDailyRunMode();
        _leaderboards.OnGetCurrentSeasonInfo += FollowSeason;
        if (_returningFromQuiz)
            WelcomeBackFromQuiz();
    }

    protected override void Start()
    {
        Log.Info("main menu screen start");
        if (adsInitialized)
            return;

        _adsController.RequestAndLoadRewardedAd();
        if (!_mainModule.AdsDisabled)
            _adsController.RequestBannerAd();
        adsInitialized = true;
    }

    protected override void Update()
    {
        // Both sides are in ticks. This runs on each frame, so the sent flag keeps a request from
        // being repeated while it is set. The answer is handled by FollowSeason, hence no
        // callback.
        if (_leaderboards.seasonEndTimestamp < _sharedTime.Now.Ticks && !_leaderboards.seasonInfoRequestSent)
            _leaderboards.GetCurrentSeasonInfo(callback: null);
    }

    protected override void OnDisabled() => _leaderboards.OnGetCurrentSeasonInfo -= FollowSeason;

    /// <summary>
    /// The enum member's name is the localization key, so QuizMode.Normal looks up "Normal".
    /// </summary>
    private string NameOf(QuizMode mode) => _loc.Get(mode.ToString());

    // Hears every season answer: when a season ends during a run, the season timer asks before the menu can.
    private void FollowSeason(LeaderboardGetSeasonInfoResponse season)
    {
        // A reply about the season already shown changes nothing, which spares another leaderboard
        // request.
        if (season.SeasonIndex == _shownSeasonId)
            return;

        UpdateDailyRunMode();
        leadersWidget.GetLeaders();
    }

    /// <summary>
    /// The rules text is found by mode: QuizMode.Normal reads "Normal_desc". Returns null when no
    /// popup is shown, so callers must allow for that.
    /// </summary>
    private RulesPopup? ShowRules(string caption, QuizMode mode, string buttonText)
    {
        var popup = _gui.Show<RulesPopup>(GuiScreenType.Dialog);
        popup?.SetText(caption, _loc.Get($"{mode}_desc"), buttonText);
        return popup;
    }

    private void OfferRunForAd(QuizMode mode) => GenericMessageBoxScreen.Show(new GenericMessageBoxDef
    {
        Prefab = MessageBoxTemplates.AdOffer,
        Caption = _loc.Get("not_enough_energy_caption"),
        ButtonALabel = _loc.Get("start_quiz"),
        ButtonBLabel = _loc.Get("NoThanks"),
        ButtonAAction = () =>
        {
            _adsController.OnUserEarnedRewardEvent += () =>
            {
                SharedLogicCommand.MainModule.AddEnergyForOneQuiz();
                StartQuiz(mode);
            };
            _adsController.ShowRewardedAd();
        },
    });

    private void WelcomeBackFromQuiz()
    {
        // Cleared first, so that enabling the menu again without another run does not repeat the
        // ad or the offer.
        _returningFromQuiz = false;
        if (!_mainModule.AdsDisabled)
            _adsController.ShowInterstitialAd();
        // The offer needs both a failed recipe and a rewarded ad that is ready; otherwise the
        // player stays on the menu.
        if (FailedRecipeScreen.failedRecipes.Count > 0 && _adsController.IsRewardedAdAvailable)
            StartRoutine(OfferFailedRecipe());
    }

    // The screen that showed the menu has yet to close, and to show the top panel.
    private IEnumerator<Wait> OfferFailedRecipe()
    {
        yield return Wait.NextFrame;
        _gui.Show<FailedRecipeScreen>();
        // Undoes the Show in OnEnabled, which brings the panel back the next time the menu is
        // enabled.
        _gui.Hide<TopPanel>();
    }
}
