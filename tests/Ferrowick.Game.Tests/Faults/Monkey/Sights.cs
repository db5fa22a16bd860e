/*
 * Describes the scene at each Look as strings such as "screen ShopScreen" or "box you_lost", and
 * compares them with those of the Look before. What has newly appeared is counted in the tally,
 * and the whole list is checked for things that may not be there together. Look reads the prefixes
 * and type names that Describe writes, so the two must change together.
 */
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Shop;
using Tessel.Scenes;
using Tessel.Services.Ads;
using Tessel.Text;
using VarnokLib.Localization;
using VarnokLib.UI;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Counts the screens and boxes that come into view, and knows which cannot be there together.</summary>
internal sealed class Sights(TestGame game, Tally tally)
{
    private static readonly Type[] Screens =
    [
        typeof(MainMenuScreen), typeof(GuessRecipeScreen), typeof(ResultScreen), typeof(FailedRecipeScreen),
        typeof(LeaderboardScreen), typeof(ShopScreen),
    ];

    private static readonly Type[] Dialogs =
        [typeof(AgreementPopup), typeof(RulesPopup), typeof(SettingsScreen), typeof(CongratsPopup)];

    /// <summary>Any other box reports a failure from which the game does not recover.</summary>
    private static readonly string[] BoxCaptionKeys =
    [
        "you_lost", "not_enough_energy_caption", "ProcessingPaymentCaption", "SystemErrorPurchaseFailedCaption",
        "SystemConnectionProblemCaption",
    ];

    private List<string> _inView = [];

    public void Look()
    {
        var before = _inView;
        _inView = [.. Scene.FindAll<Component>().SelectMany(Describe)];
        // A sight that stays is counted once, however many looks it lasts, and again only after it
        // has been gone for a look.
        foreach (var sight in _inView.Except(before))
            tally.Add($"saw {sight}");

        var screens = _inView.FindAll(sight => sight.StartsWith("screen ", StringComparison.Ordinal));
        Assert.True(screens.Count <= 1, $"Shown at once: {string.Join(", ", screens)}");

        // Each purchase is thanked for, and a start may deliver several.
        var unique = _inView.FindAll(sight => !sight.EndsWith(nameof(CongratsPopup), StringComparison.Ordinal));
        // Two boxes with the same caption give two equal strings, so 1 distinct against 2 in all,
        // and fail.
        Assert.True(unique.Distinct().Count() == unique.Count, $"Shown twice, among: {string.Join(", ", unique)}");
    }

    /// <summary>
    /// The quiz arm must stay ahead of the Screens arm, which would match it too but leave out the
    /// run. Types are compared exactly, so a subclass of a listed screen would go unseen.
    /// </summary>
    private IEnumerable<string> Describe(Component shown) => shown switch
    {
        GuessRecipeScreen quiz => ["screen GuessRecipeScreen", $"run {ModeOf(quiz)}"],
        _ when Screens.Contains(shown.GetType()) => [$"screen {shown.GetType().Name}"],
        _ when Dialogs.Contains(shown.GetType()) => [$"dialog {shown.GetType().Name}"],
        GenericMessageBoxScreen box => [$"box {CaptionKeyOf(box)}"],
        Transform { Name: "Answer", Parent.Name: nameof(FailedRecipeScreen) } => ["revealed recipe"],
        Transform { Name: "Test store" } => ["store dialog"],
        Transform { Name: "Test ad" } when AdPresenter.Current.IsShowingFullScreenAd => ["full-screen ad"],
        _ => [],
    };

    /// <summary>
    /// Count is ruled out before its settings are asked for. Settings that match no mode make First
    /// throw.
    /// </summary>
    private QuizMode ModeOf(GuessRecipeScreen quiz) => Enum.GetValues<QuizMode>()
        .First(mode => mode != QuizMode.Count && game.Resolve<QuizModesSettings>().For(mode) == quiz.modeSettings);

    private string CaptionKeyOf(GenericMessageBoxScreen box)
    {
        var texts = box.SceneObject.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // The box is known only by its texts, so each key is translated and compared with whole
        // labels; no match ends the trial.
        return BoxCaptionKeys.FirstOrDefault(key => texts.Contains(game.Resolve<ILocalization>().Get(key)))
            ?? throw new InvalidOperationException($"An unexpected box is up: {string.Join(" | ", texts)}");
    }
}
